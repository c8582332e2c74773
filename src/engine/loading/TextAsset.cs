namespace Stairshot.Engine.Loading;

/// <summary>A text file shipped with the game.</summary>
public sealed class TextAsset
{
    public string name { get; }
    public string text { get; }

    public TextAsset(string name, string text)
    {
        this.name = name;
        this.text = text;
    }
}
