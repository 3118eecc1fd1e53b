namespace Tavrin.Shared.Tables;

/// <summary>A piece of music or a sound effect.</summary>
public sealed class TemplateSound : Row
{
    public readonly int ID;

    /// <summary>1 for music, 2 for an effect.</summary>
    public readonly int Type;

    public readonly string Path = "";
    public readonly float Volume;

    public override int Key => ID;
}

/// <summary>A kind of visual effect.</summary>
public sealed class TemplateEffect : TemplateRow
{
    public readonly int type;
}
