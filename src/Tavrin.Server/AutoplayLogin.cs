using System.Security.Cryptography;

namespace Tavrin.Server;

/// <summary>
/// Where the server leaves the login of an autoplay account that it has made, for the bot that plays it: in the bot's own
/// folder of the data folder. Whoever holds the file holds the account, as with any login.
/// </summary>
public static class AutoplayLogin
{
    const string FileName = "autoplay.login";
    const int IdLength = 32;

    /// <summary>The folder of the bot of that name, in a data folder: the one that <c>tavrin bot</c> takes there.</summary>
    public static string FolderOf(string dataFolder, string nickname) =>
        Path.Combine(dataFolder, $"bot-{Uri.EscapeDataString(nickname)}");

    /// <summary>The login that the server has left in a bot's folder, if it has left one.</summary>
    public static string? Read(string botFolder)
    {
        string path = Path.Combine(botFolder, FileName);
        return File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } login ? login : null;
    }

    internal static bool Exists(string botFolder) => File.Exists(Path.Combine(botFolder, FileName));

    internal static string New() => RandomNumberGenerator.GetHexString(IdLength, lowercase: true);

    internal static void Write(string botFolder, string login)
    {
        Directory.CreateDirectory(botFolder);
        File.WriteAllText(Path.Combine(botFolder, FileName), login);
    }
}
