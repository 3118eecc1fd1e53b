using System.Globalization;

namespace Tavrin.Engine.Hosting;

/// <summary>What differs between installations (hosts, links, keys), by dotted name such as "server.port".</summary>
public sealed class Settings : Dictionary<string, string>
{
    public string Get(string name, string fallback = "") => this.GetValueOrDefault(name, fallback);

    public int Get(string name, int fallback) =>
        int.TryParse(Get(name), CultureInfo.InvariantCulture, out int number) ? number : fallback;
}
