using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavrin.Game;

public enum EncryptionType { None, AES }

/// <summary>Keeps a record as one JSON object in a file of the data folder. Logs failures, never the content.</summary>
public static class SaveFile
{
    // Written out at build time: working it out by reflection would hold up the first frame.
    static readonly JsonSerializerOptions Json = SavedRecords.Default.Options;

    /// <summary>
    /// Turns each kind of record into JSON and back where nothing keeps it: compiling that takes far longer than a write, and a
    /// first start writes both before its first frame.
    /// </summary>
    public static void Prepare()
    {
        _ = JsonSerializer.Deserialize<OptionData>(JsonSerializer.SerializeToUtf8Bytes(new OptionData(), Json), Json);
        _ = JsonSerializer.Deserialize<GameData>(JsonSerializer.SerializeToUtf8Bytes(new GameData(), Json), Json);
    }

    public static string PathOf(string name) => Path.Combine(App.Host.DataFolder, name);

    public static bool Exists(string name) => UtilFile.IsFileExist(PathOf(name));

    /// <summary>The record, with its defaults for absent members; null when the file is missing or unreadable.</summary>
    public static T? Read<T>(string name, EncryptionType encryption = EncryptionType.None, string secret = "") where T : class
    {
        if (!IsUsable(name, encryption, secret) || !Exists(name))
            return null;

        try
        {
            byte[] content = File.ReadAllBytes(PathOf(name));
            using var json = new MemoryStream(encryption == EncryptionType.AES ? SaveCipher.Open(content, secret) : content);
            return JsonSerializer.Deserialize<T>(json, Json) ?? throw new JsonException();
        }
        catch (Exception error) when (error is JsonException or CryptographicException || UtilFile.IsFileError(error))
        {
            // A parser's message quotes the text at which it stumbled.
            Log.Warning($"{name} cannot be read: {(error is JsonException ? "it is damaged" : error.Message)}");
            return null;
        }
    }

    public static bool Write<T>(string name, T record, EncryptionType encryption = EncryptionType.None, string secret = "")
    {
        if (!IsUsable(name, encryption, secret))
            return false;

        byte[] json = JsonSerializer.SerializeToUtf8Bytes(record, Json);
        byte[] content = encryption == EncryptionType.AES ? SaveCipher.Seal(json, secret) : json;
        return Try($"{name} cannot be written", () => UtilFile.WriteSafely(PathOf(name), content));
    }

    /// <summary>Keeps the file under another name, so that the next write does not destroy it.</summary>
    public static bool SetAside(string name) =>
        !Exists(name) || Try($"{name} cannot be set aside", () => Log.Info($"Kept {name} as {UtilFile.SetAside(PathOf(name))}"));

    static bool IsUsable(string name, EncryptionType encryption, string secret) =>
        name != "" && (encryption == EncryptionType.None || secret != "");

    static bool Try(string failure, Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception error) when (UtilFile.IsFileError(error))
        {
            Log.Warning($"{failure}: {error.Message}");
            return false;
        }
    }
}

[JsonSerializable(typeof(OptionData))]
[JsonSerializable(typeof(GameData))]
[JsonSourceGenerationOptions(IncludeFields = true, RespectNullableAnnotations = true)]
sealed partial class SavedRecords : JsonSerializerContext;
