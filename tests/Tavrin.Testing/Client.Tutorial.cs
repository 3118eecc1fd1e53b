namespace Tavrin.Testing;

// A new player's first minute.
public sealed partial class Client
{
    /// <summary>Starts the game with a new account, which leads into the tutorial.</summary>
    public Client ToTutorial(string nickname = "Bram")
    {
        ToTitle();
        Click("OnStart");
        WaitFor(PopupType.Name);
        Type(nickname);
        Press(Key.Enter);
        WaitForPlay();
        return this;
    }

    /// <summary>Waits for the tutorial's next step, and does what its panel says.</summary>
    public void FollowTutorialStep()
    {
        WaitUntil(() => Battle.GetTutorialObject() is not null);
        if (GameManager.instance.GetTutorialStep() == TutorialObject.ShootStep)
        {
            ShootAt(Battle.GetTutorialObject()!.Object.Position + new Vector2(0, 1.4f));
            return;
        }

        Key[] keys = [Key.D, Key.A, Key.W, Key.S, Key.S];
        var key = keys[GameManager.instance.GetTutorialStep() - 1];
        Hold(key);
        WaitUntil(() => Battle.GetTutorialObject() is null);
        Release(key);
    }
}
