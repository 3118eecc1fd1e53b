/*
 * Collects the names that tables, source code and enums can ask for, and looks them up in the
 * game's content. The names are found by reflection, by regular expressions over the source files
 * and by listing enum values, so most new rows, literals and enum members are checked without a
 * change here. The lookups run inside Client.Play, which supplies the host's content and the
 * world's templates.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Tavrin.Game.Tests.Data;

/// <summary>Walks all content with the real loaders, which log an error for whatever is missing.</summary>
public sealed partial class CatalogueTests
{
    static TemplateManager Tables => TemplateManager.instance;

    [Fact]
    public void Everything_that_a_table_or_the_code_names_exists() => Client.Play(game =>
    {
        var paths = TableTexts().Concat(Literals()).Where(text => ResourcePath().IsMatch(text)).ToHashSet();
        // Two known paths prove that the search found something. With a wrong folder or pattern
        // the set would be empty, and the check below would pass without testing anything.
        Assert.Contains("Sprites/Portraits/portrait_16", paths);
        Assert.Contains("Sprites/icon_gold", paths);

        var content = App.Host.Content;
        // The first part of a path picks the loader. Prefabs and Scenes have no case of their own
        // and are looked up by their whole path among the templates.
        Assert.DoesNotContain(paths, path => !(path.Split('/')[0] switch
        {
            "Sprites" => Sprite.Find(content, path) is not null,
            "Skeletons" => SkeletonData.Load(path) is not null,
            "Sounds" => Engine.Audio.AudioClip.Load(path) is not null,
            _ => game.World.Templates.Contains(path),
        }));

        var archer = SkeletonData.Load("Skeletons/archer")!.Skins;
        var pet = SkeletonData.Load("Skeletons/pet")!.Skins;
        // An arrow needs two skins, its own and one ending in _2: arrow/arrow_7 also asks for
        // arrow/arrow_7_2. TridentSub rows are left out of this check, though their missile is
        // still looked up below.
        var arrowSkins = Tables.AllArrow.Where(row => row.type != ArrowType.TridentSub).SelectMany(row => (string[])[row.skin, row.skin + "_2"]);
        Assert.All(Tables.AllCharacter.Select(row => row.skin).Concat(Tables.AllBow.Select(row => row.skin)).Concat(arrowSkins),
            skin => Assert.True(archer.ContainsKey(skin), skin));
        Assert.All(Tables.AllPet, row => Assert.True(pet.ContainsKey(row.skin), row.skin));
        Assert.All(Tables.AllArrow, row => Assert.True(game.World.Templates.Contains("Prefabs/" + row.missile), row.missile));
    });

    [Fact]
    public void Every_animation_that_the_code_can_ask_a_figure_for_exists() => Client.Play(_ =>
    {
        var archer = SkeletonData.Load("Skeletons/archer")!.Animations;
        var kinds = Enum.GetValues<AniType>();
        Assert.All(kinds.SelectMany(kind => (string[])[AniNames.Of(kind), AniNames.Of(kind, isMultiArrow: true)]),
            name => Assert.True(archer.ContainsKey(name), name));

        var pet = SkeletonData.Load("Skeletons/pet")!.Animations;
        Assert.All(kinds.Select(Pet.GetAniName), name => Assert.True(pet.ContainsKey(name), name));

        // Only the boss stomps and charges.
        var states = Enum.GetValues<MonsterState>();
        // This list is kept by hand, so a new monster is checked only once its skeleton's name is
        // added.
        foreach (var monster in new[] { "toadstool", "boar", "wolf", "hornet", "buffalo" })
        {
            var clips = SkeletonData.Load("Skeletons/" + monster)!.Animations;
            var asked = states.Where(state => monster == "buffalo" || state is not (MonsterState.Attack2 or MonsterState.Attack3));
            Assert.All(asked.Select(Monster.GetAniName), name => Assert.True(clips.ContainsKey(name), $"{monster} {name}"));
        }
    });

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void Every_template_builds_and_every_text_is_in_the_fonts(string language) => Client.Play(
        game =>
        {
            foreach (var type in Enum.GetValues<PopupType>().Except([PopupType.None, PopupType.Max]))
                Assert.Contains(UIManager.GetPopupName(type), game.World.Templates.Paths);
            // Nothing is asserted in this loop; building each template and refreshing its captions
            // makes the loaders run. A template that builds to null is passed over.
            foreach (string path in game.World.Templates.Paths)
                foreach (var caption in Resources.Build(path)?.GetAll<UILocalizedText>() ?? [])
                    caption.RefreshText();

            var font = Font.Load(App.Host.Content, Lettering.DisplayFont);
            Assert.DoesNotContain(Tables.AllText, row => !font.Covers(row.text));
        },
        new() { Language = language });

    [Fact]
    public void Every_text_that_the_code_names_exists() => Client.Play(_ =>
    {
        // Text IDs are recognised by their form alone: int constants whose names end in "Text" but
        // are longer than that. A constant named otherwise escapes the check.
        var named = typeof(Global).Assembly.GetTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => field is { IsLiteral: true } && field.FieldType == typeof(int) && field.Name.EndsWith("Text") && field.Name != "Text")
            .Select(field => (Field: $"{field.DeclaringType!.Name}.{field.Name}", ID: (int)field.GetValue(null)!)).ToList();

        Assert.NotEmpty(named);
        Assert.DoesNotContain(named, text => Tables.FindTextTemplate(text.ID) is null);
    });

    /// <summary>
    /// OfType keeps the properties that hold rows and drops the others, so a new table joins in by
    /// itself.
    /// </summary>
    static IEnumerable<string> TableTexts() =>
        from table in typeof(TemplateTables).GetProperties().Select(property => property.GetValue(Tables)).OfType<IEnumerable<TemplateRow>>()
        from row in table
        from field in row.GetType().GetFields()
        where field.FieldType == typeof(string)
        select (string)field.GetValue(row)!;

    /// <summary>
    /// The compiler fills in this source file's path, and the first ".." only removes the file
    /// name; the other three climb from Data to the repository's root. Moving this file to another
    /// depth breaks the path, and the sources must still lie where they were built.
    /// </summary>
    static IEnumerable<string> Literals([CallerFilePath] string thisFile = "") =>
        from file in Directory.GetFiles(Path.GetFullPath("../../../../src/Tavrin.Game", thisFile), "*.cs", SearchOption.AllDirectories)
        from literal in StringLiteral().Matches(File.ReadAllText(file))
        select literal.Groups[1].Value;

    /// <summary>A whole path, not the first half of one that is put together.</summary>
    [GeneratedRegex(@"^(Sprites|Skeletons|Sounds|Prefabs|Scenes)/[\w/#-]*[A-Za-z0-9]$")]
    private static partial Regex ResourcePath();

    /// <summary>
    /// An interpolated path comes out with its braces, which ResourcePath then rejects.
    /// </summary>
    [GeneratedRegex("\"([^\"]*)\"")]
    private static partial Regex StringLiteral();
}
