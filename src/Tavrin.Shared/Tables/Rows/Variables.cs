namespace Tavrin.Shared.Tables;

/// <summary>One tuning value. Its id says which.</summary>
public sealed class TemplateGameVariables : TemplateRow
{
    public readonly int intValue;
    public readonly float floatValue;
    public readonly string stringValue = "";
}
