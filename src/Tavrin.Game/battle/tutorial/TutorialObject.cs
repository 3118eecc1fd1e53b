/*
 * Ties one tutorial step to the event that finishes it: a contact, the archer's jump or crouch, or
 * a UI event for picking up and shooting. These paths meet in Complete, which hands control back
 * to the scene once. InitTutorialObject reads m_step to choose its setup, so the step has to be
 * known before that call.
 */
namespace Tavrin.Game;

/// <summary>What one step of the tutorial puts on the field. It watches for the step's action, and reports it once.</summary>
public sealed partial class TutorialObject : Backstop, UIEventListener
{
    public const int ForwardStep = 1, BackStep = 2, JumpStep = 3, CrouchStep = 4, PickUpStep = 5, ShootStep = 6;

    const int ArrowItemID = 8;

    int m_step;
    bool m_isComplete;
    SceneGame m_sceneGame = null!;
    SkeletonView? m_skeleton;

    public void InitTutorialObject(SceneGame sceneGame)
    {
        m_sceneGame = sceneGame;
        Global.uiManager.AddListener(this);
        if (m_step != PickUpStep)
            return;
        // The object moves to the player's X at height 0 first, because the drop below takes its X
        // from there.
        Object.Position = sceneGame.GetPlayerPos() with { Y = 0 };
        Battle.CreateDropItem(0, ArrowItemID, Object.Position.X);
    }

    public void DestroyTutorialObject() => Global.uiManager.RemoveListener(this);

    public void ElementUpdateEvent(UIElementEvent e)
    {
        if ((m_step, e.type) is (PickUpStep, UIEventType.PickUpDropItem) or (ShootStep, UIEventType.ShootArrow))
            Complete();
    }

    public override void CollisonArrow(Arrow arrow, SceneObject parentTransform, Vector2 pos, float angle)
    {
        m_skeleton?.Play("damage", loop: false);
        m_skeleton?.Queue("idle");
        base.CollisonArrow(arrow, parentTransform, pos, angle);
        AudioSystem.PlayArrowImpact();
    }

    protected override void OnUpdate()
    {
        var archer = m_sceneGame.m_myPlayer;
        if ((m_step == JumpStep && archer.IsJump()) || (m_step == CrouchStep && archer.IsCrouch()))
            Complete();
    }

    /// <summary>
    /// Does not look at m_step: a contact finishes whichever step this object stands for.
    /// </summary>
    protected override void OnTrigger(Contact contact) => Complete();

    // A skipped tutorial takes its step along, which must not hear the events of the next one.
    protected override void OnDestroy() => DestroyTutorialObject();

    void Complete()
    {
        if (m_isComplete)
            return;
        // Set before the scene is called, since OnUpdate would otherwise report a held crouch
        // again on the next frame.
        m_isComplete = true;
        Log.Info($"Tutorial step {m_step} is done.");
        if (m_step == ShootStep)
            m_sceneGame.EndTutorial();
        else
            m_sceneGame.NextTutorialStep(m_step);
    }
}
