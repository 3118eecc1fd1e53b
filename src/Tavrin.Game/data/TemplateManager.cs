namespace Tavrin.Game;

/// <summary>The game's own tables, with the texts in the language of the options.</summary>
public sealed class TemplateManager() : TemplateTables(resource => Resources.ReadText(resource))
{
    public static TemplateManager instance => Singleton<TemplateManager>.instance;

    protected override bool IsEnglish => OptionManager.instance.GetLanguageType() == LanguageType.English;

    public TemplateMonster? FindMonsterTemplateByLevel(int minLevel, int maxLevel) =>
        FindMonsterTemplateByLevel(minLevel, maxLevel, World.Current.Random);

    protected override void OnMissingText(int id) => Log.Error($"There is no text {id}.");
}
