using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Scenes.Dialogs;

/// <summary>
/// The shape of the dialogs that turn between two pages: a panel of the dialog's size holding both pages (the
/// first shown, the second hidden until the dialog turns to it) and the way the dialog closes, popping in when
/// shown. A dialog gives its name, size, pages and closer as a <see cref="Shape{T}"/>.
/// </summary>
public static class TwoPageDialogBuilder
{
    /// <summary>A page: the name of its object and what it holds.</summary>
    public sealed record Page<T>(string name, Action<Transform, T> fill);

    /// <summary>What one two-page dialog is made of; <see cref="prepare"/> runs on the new dialog before its pages are built.</summary>
    public sealed record Shape<T>(string name, Vector2 panelSize, Page<T> first, Page<T> second, Action<Transform, T> closer)
    {
        public Action<T>? prepare { get; init; }
    }

    /// <summary>Builds the dialog, inactive, under the canvas; answers it with its two pages.</summary>
    public static (T dialog, GameObject first, GameObject second) Build<T>(Transform canvas, Shape<T> shape) where T : Component, new()
    {
        var root = DialogLook.DialogRoot(shape.name, canvas);
        var dialog = root.AddComponent<T>();
        shape.prepare?.Invoke(dialog);
        var panel = DialogLook.Panel("Panel", root.transform, Vector2.Zero, shape.panelSize).transform;
        var first = PageOn(panel, shape.first, dialog, shown: true);
        var second = PageOn(panel, shape.second, dialog, shown: false);
        shape.closer(panel, dialog);
        ScreenMotion.PopIn(root.transform, [panel]);
        return (dialog, first, second);
    }

    private static GameObject PageOn<T>(Transform panel, Page<T> page, T dialog, bool shown)
    {
        var group = Ui.Group(page.name, panel);
        if (!shown) group.gameObject.SetActive(false);
        page.fill(group, dialog);
        return group.gameObject;
    }
}
