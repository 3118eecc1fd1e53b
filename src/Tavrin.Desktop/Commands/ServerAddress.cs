namespace Tavrin.Desktop.Commands;

/// <summary>Where a server listens, written HOST[:PORT]; an IPv6 address needs brackets before a port.</summary>
public sealed record ServerAddress(string Host, int Port)
{
    /// <summary>Gives null for a text that is no such address.</summary>
    public static ServerAddress? Parse(string text)
    {
        if (Uri.CheckHostName(text) == UriHostNameType.IPv6 && !text.StartsWith('['))
            return new(text, GlobalValues.default_port);
        return text.AsSpan().IndexOfAny("/\\@?#") < 0 && Uri.TryCreate($"tcp://{text}", UriKind.Absolute, out var uri)
            && uri is { IdnHost.Length: > 0, Port: not 0 }
            ? new(uri.IdnHost, uri.IsDefaultPort ? GlobalValues.default_port : uri.Port)
            : null;
    }

    /// <summary>Makes this the server that the game connects to.</summary>
    public void WriteTo(Settings settings) => (settings["server.host"], settings["server.port"]) = (Host, $"{Port}");
}
