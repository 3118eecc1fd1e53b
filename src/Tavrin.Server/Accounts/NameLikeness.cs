using System.Buffers.Binary;
using System.Globalization;
using System.Reflection;
using System.Text;
using ICU4N;
using ICU4N.Globalization;

namespace Tavrin.Server.Accounts;

/// <summary>
/// What a name looks like, apart from how it is written: names that a reader cannot tell apart share a key. The keys fold case
/// fully and take the confusable skeleton of Unicode's security mechanisms, whose table comes with the Unicode library's data;
/// the library reads no such table itself.
/// </summary>
static class NameLikeness
{
    /// <summary>"Cfu " data: each key is a code point in its low 24 bits and its prototype's length less one above.</summary>
    const int ConfusablesMagic = 0x3845fdef;

    static readonly Lazy<Dictionary<int, string>> Prototypes = new(ReadPrototypes);

    /// <summary>
    /// Keys that a look-alike of this name shares with it, however it is written. One key is not enough, as case and likeness
    /// cross: a capital I looks like a small l, which a folded i does not. So there is a key with case folded before the
    /// skeleton, one with it folded after, and one taken from the capitals.
    /// </summary>
    public static string[] KeysOf(string name)
    {
        string plain = name.Normalize(NormalizationForm.FormKC);
        string[] keys = [Fold(Skeleton(Fold(plain))), Fold(Skeleton(plain)), Fold(Skeleton(plain.ToUpperInvariant()))];
        return [.. keys.Distinct()];
    }

    static string Fold(string text) => UChar.FoldCase(text, FoldCase.Default).Normalize(NormalizationForm.FormD);

    /// <summary>Each letter by the prototype of the letters that look like it, decomposed before and after.</summary>
    static string Skeleton(string text)
    {
        var skeleton = new StringBuilder(text.Length);
        foreach (var letter in text.Normalize(NormalizationForm.FormD).EnumerateRunes())
        {
            if (Prototypes.Value.TryGetValue(letter.Value, out string? prototype))
                skeleton.Append(prototype);
            else
                skeleton.Append(letter.ToString());
        }
        return skeleton.ToString().Normalize(NormalizationForm.FormD);
    }

    /// <summary>
    /// Whether a name keeps to the scripts that real names mix: one script, or Latin with the scripts that are written together
    /// in Chinese, Japanese or Korean. Common signs and marks take their letter's script.
    /// </summary>
    public static bool HasPlausibleScripts(string name)
    {
        HashSet<int> scripts = [];
        foreach (var letter in name.EnumerateRunes())
        {
            int script = UScript.GetScript(letter.Value);
            if (script is not (UScript.Common or UScript.Inherited))
                scripts.Add(script);
        }
        if (scripts.Count <= 1)
            return true;
        int[][] mixes =
        [
            [UScript.Latin, UScript.Han, UScript.Hiragana, UScript.Katakana],
            [UScript.Latin, UScript.Han, UScript.Bopomofo],
            [UScript.Latin, UScript.Han, UScript.Hangul],
        ];
        return mixes.Any(mix => scripts.IsSubsetOf(mix));
    }

    /// <summary>
    /// Whether every mark sits on a letter, few at a time, and none strikes through it: a name needs a letter to be read, and a
    /// struck or stacked one passes for its bare letter.
    /// </summary>
    public static bool HasSoundLetters(string name)
    {
        const int mostMarks = 2;
        const int overlay = 1;
        bool hasLetter = false;
        int marks = 0;
        foreach (var letter in name.Normalize(NormalizationForm.FormD).EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(letter);
            if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark)
            {
                if (!hasLetter || ++marks > mostMarks || UChar.GetCombiningClass(letter.Value) == overlay
                    || category == UnicodeCategory.EnclosingMark)
                    return false;
                continue;
            }
            marks = 0;
            hasLetter |= Rune.IsLetter(letter);
        }
        return hasLetter;
    }

    static Dictionary<int, string> ReadPrototypes()
    {
        var data = Assembly.Load(new AssemblyName("ICU4N.resources"));
        using var stream = data.GetManifestResourceStream("data.confusables.cfu")
            ?? throw new InvalidDataException("The Unicode data has no table of confusable letters.");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        byte[] file = copy.ToArray();

        // The data file's own header gives its length, its byte order and its kind; the table follows.
        bool isBigEndian = file[8] != 0;
        int U16(int at) => isBigEndian
            ? BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at)) : BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(at));
        int I32(int at) => isBigEndian
            ? BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at)) : BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at));
        int header = U16(0);
        int Field(int number) => I32(header + 4 * number);
        if (Encoding.ASCII.GetString(file, 12, 4) != "Cfu " || Field(0) != ConfusablesMagic)
            throw new InvalidDataException("The Unicode data's table of confusable letters is not of a known kind.");

        var (keys, count, values, strings) = (header + Field(3), Field(4), header + Field(5), header + Field(7));
        var encoding = isBigEndian ? Encoding.BigEndianUnicode : Encoding.Unicode;
        Dictionary<int, string> prototypes = new(count);
        for (int entry = 0; entry < count; entry++)
        {
            int key = I32(keys + 4 * entry);
            int length = ((key >> 24) & 0xFF) + 1;

            // A prototype of one unit is the value itself; a longer one is where it begins among the strings.
            int value = U16(values + 2 * entry);
            prototypes[key & 0xFFFFFF] = length == 1 ? ((char)value).ToString() : encoding.GetString(file, strings + 2 * value, 2 * length);
        }
        return prototypes;
    }
}
