/*
 * Checks how the player's save and the options reach the disk and come back, including damaged
 * files, failed writes and encryption. Files are either laid out through the settings of
 * Client.Play before the game starts or written by Store and OptionManager, and TextOf reads them
 * raw. A plain Save is followed by frames or a restart before its result is read, while the named,
 * encrypted form reports its outcome at once.
 */
namespace Tavrin.Game.Tests.Data;

public class SaveTests
{
    const string Save = "data.vlt", Options = "option.bin";

    static string TextOf(string name) => File.ReadAllText(SaveFile.PathOf(name));

    [Fact]
    public void A_first_start_writes_the_defaults_for_the_owner_alone() => Client.Play(game =>
    {
        game.Frames();

        Assert.Equal("""{"AccountID":"","PlatformID":"","IsTutorialControl":true,"GuideStep":0}""", TextOf(Save));
        Assert.Equal("""{"languageType":2,"isSoundBGM":true,"isSoundSFX":true,"isVibration":true}""", TextOf(Options));
        // Equality, not just a flag test, so any right for group or others fails. Windows has no
        // such modes.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SaveFile.PathOf(Save)));
    });

    /// <summary>
    /// The save is cut short, holds an invalid value, has null for the account, or is null as a
    /// whole; each counts as unreadable.
    /// </summary>
    [Theory]
    [InlineData("""{"AccountID":"secret-id","Guide""")]
    [InlineData("""{"AccountID":tsecret-id}""")]
    [InlineData("""{"AccountID":null}""")]
    [InlineData("null")]
    public void An_unreadable_save_is_kept_beside_earlier_ones(string damaged) => Client.Play(game =>
    {
        // Starting up must not touch the damaged file; it is moved aside only when something new
        // is saved.
        game.Frames(2);
        Assert.Equal((damaged, ""), (TextOf(Save), Store.GetAccountID()));

        // The second save shows that only the damaged file is set aside: a good one is replaced
        // without leaving another old copy.
        foreach (string id in (string[])["new", "newer"])
        {
            Store.SetAccountID(id);
            Store.Save();
            game.Frames();
        }

        Assert.Contains("newer", TextOf(Save));
        Assert.Equal(["earlier", damaged],
            Directory.GetFiles(game.Host.DataFolder, "data.vlt.old*").Order().Select(File.ReadAllText));
        // Exactly one line may report the damage, and it must not quote the account from the file.
        Assert.DoesNotContain("secret-id", Assert.Single(game.LogLines, line => line.Contains("cannot be read")));
    }, new() { Files = { [Save] = damaged, ["data.vlt.old1"] = "earlier" } });

    [Theory, InlineData(Save, "\"GuideStep\":1"), InlineData(Options, "\"isVibration\":false")]
    public void A_failed_write_spares_the_old_file_and_is_repeated(string file, string change) => Client.Play(game =>
    {
        game.Frames();
        string before = TextOf(file);
        // A folder under the temporary file's name makes the write fail before the old file is
        // touched.
        var obstacle = Directory.CreateDirectory(SaveFile.PathOf(file + ".tmp"));

        Store.AddGuideStep();
        Store.Save();
        OptionManager.instance.SetVibration(false);
        OptionManager.instance.SaveOptionData();
        game.Wait(1.5f);
        Assert.Equal(before, TextOf(file));

        // Nothing calls Save again after this, so the change can only arrive if the game repeats
        // the write by itself.
        obstacle.Delete();
        game.Wait(1.5f);
        Assert.Contains(change, TextOf(file));
    });

    [Fact]
    public void A_change_in_the_last_frame_survives() => Client.Play(game =>
    {
        game.Frames();
        Store.SetPlatformID("linked");
        // No frame passes between this and the restart, so closing the game has to write what is
        // still pending.
        Store.Save();

        Assert.Equal("linked", game.Restart().Read(() => Store.GetSavedPlatformID()));
    });

    [Fact]
    public void An_encrypted_save_opens_only_with_its_secret() => Client.Play(game =>
    {
        Store.SetAccountID("mine");
        Assert.False(Store.Save("vault", EncryptionType.AES, ""));
        Assert.True(Store.Save("vault", EncryptionType.AES, "right"));
        Store.SetAccountID("other");

        Assert.DoesNotContain("mine", TextOf("vault"));
        // Tuple parts are evaluated from left to right, so the account is read after the load. A
        // failed load must leave "other" in place.
        Assert.Equal((false, "other"), (Store.Load("vault", EncryptionType.AES, "wrong"), Store.GetAccountID()));
        Assert.Equal((true, "mine"), (Store.Load("vault", EncryptionType.AES, "right"), Store.GetAccountID()));
    });

    /// <summary>
    /// A stored language wins over the system's, even one the game may not offer. Without one, or
    /// with an unreadable file, the system decides, and German falls back to English. Missing
    /// options keep their defaults.
    /// </summary>
    [Theory]
    [InlineData("en", """{"isVibration":false,"extra":1}""", LanguageType.Korean, false)]
    [InlineData("ko", """{"languageType":3}""", LanguageType.Max, true)]
    [InlineData("de", """{"isVibration":false,""", LanguageType.English, true)]
    [InlineData("ko-KR", "null", LanguageType.Korean, true)]
    public void Options_follow_their_file(string system, string file, LanguageType language, bool vibrates) => Client.Play(game =>
    {
        game.Frames();

        Assert.Equal((language, vibrates), (OptionManager.instance.GetLanguageType(), OptionManager.instance.IsVibration()));
        // Reading must not rewrite the file, not even a damaged one.
        Assert.Equal(file, TextOf(Options));
    }, new() { Language = system, Files = { [Options] = file } });
}
