using Stairshot.Engine.Core;

namespace Stairshot.Scenes;

/// <summary>The look templates of the enemies and the bosses, registered under their names; a look taken off a
/// removed figure is used again.</summary>
public static class LookTemplates
{
    public static Template[] Enemies() => FigureLooks.Enemies.Select(style => Create(TemplatePaths.EnemyLooks, style)).ToArray();

    public static Template[] Bosses() => FigureLooks.Bosses.Select(style => Create(TemplatePaths.BossLooks, style)).ToArray();

    private static Template Create(string folder, FigureStyle style)
        => TemplatePaths.Register(folder + style.name, new Template(style.name, () => FigureBuilder.Build(style, hittable: true), reuseCopies: true));
}
