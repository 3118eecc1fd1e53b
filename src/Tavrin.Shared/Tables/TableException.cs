namespace Tavrin.Shared.Tables;

/// <summary>A table is missing or broken. The message names the resource and, where it can, the row and the field.</summary>
public sealed class TableException(string resource, string problem, Exception? cause = null)
    : Exception($"{resource}: {problem}", cause)
{
    public string Resource { get; } = resource;
}
