using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Logging;
using Tavrin.Game;

namespace Tavrin.Desktop.Storage;

/// <summary>Stands in for a games service: a random player id, made at the first sign-in and kept in the data folder.</summary>
public static class LocalProfile
{
    const int IdLength = 32;

    /// <summary>The id, or null when it cannot be read or kept. It is a whole login, so it never goes into the log.</summary>
    public static string? SignIn(string folder, ILogger logger)
    {
        string path = Path.Combine(folder, "profile.id");
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } kept)
                return kept;
            string id = RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
            UtilFile.WriteSafely(path, Encoding.UTF8.GetBytes(id));
            return id;
        }
        catch (Exception problem) when (UtilFile.IsFileError(problem))
        {
            logger.LogWarning(problem, "The sign-in failed.");
            return null;
        }
    }
}
