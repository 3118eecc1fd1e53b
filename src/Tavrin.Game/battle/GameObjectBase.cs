namespace Tavrin.Game;

/// <summary>The base of everything that takes part in a battle: archers, arrows, pets, drop items and field objects.</summary>
public abstract class GameObjectBase : Component
{
    protected static GameManager Battle => GameManager.instance;

    protected static CharacterManager Registry => CharacterManager.instance;

    protected static TemplateManager Tables => TemplateManager.instance;
}
