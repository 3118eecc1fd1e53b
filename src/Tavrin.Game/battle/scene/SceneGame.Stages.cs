/*
 * Sets up a battle against a stage instead of a second archer. EnterStage readies the player's
 * archer and pet, hides the other player, then spawns either the archery target or a monster and
 * adds it to the camera's targets beside the archer. It ends by starting CoStageStart, which
 * switches the battle to play after a short wait. The target getters answer for whichever of the
 * two was spawned.
 */
namespace Tavrin.Game;

// The two kinds of stage: the archery field with its target, and the hunting ground with its monster.
public sealed partial class SceneGame
{
    const int LowestMonsterLevel = 1, HighestMonsterLevel = 50;

    /// <summary>The closest views of a hunt: the camera widens only with distance, and a flier may be overhead.</summary>
    const float WalkerZoom = 4.4f, FlierZoom = 6.4f;

    public Monster? m_monster;
    public StageObject? m_stageObject;

    ArrowTally m_arrowTally = null!;

    public Monster? GetMonster() => m_monster;
    /// <summary>
    /// The stage object comes before the monster, and with neither the answer is zero, so callers
    /// need no null check.
    /// </summary>
    public Vector2 GetTargetWorldPos() => m_stageObject?.GetTargetWorldPos() ?? m_monster?.GetPosition() ?? Vector2.Zero;
    public Vector2 GetTargetLocalPos() => m_stageObject?.GetTargetLocalPos() ?? m_monster?.GetPosition() ?? Vector2.Zero;

    void EnterStage()
    {
        var me = Global.clientNetwork.m_playerMe;
        // A selection below FirstHeroID is raised to it.
        m_myPlayer.InitCharacter(Known(me, Math.Max((uint)Data.m_selectedCharacter, FirstHeroID), isLeft: true));
        Registry.CreatePet(m_myPlayer, me.selectedPetID, me.selectedPetLevel);
        HideOtherPlayer();
        m_multipleTargetCamera.AddTarget(m_myPlayer.Object);

        if (Battle.IsStageArcheryField())
        {
            CretaeStagePrefab();
            m_arrowTally.SetActive(true);
        }
        else if (Battle.IsStageHuntingGround())
        {
            CreateMonsterPrefab();
            Battle.InitSkillCooltime();
        }

        ShowStage();
        Run(CoStageStart());
    }

    void CretaeStagePrefab()
    {
        m_stageObject = Resources.Spawn<StageObject>(Battle.GetStagePrefab());
        if (m_stageObject is not null)
            m_multipleTargetCamera.AddTarget(m_stageObject.m_target.Object);
        m_myPlayer.UpdateFacing();
    }

    void CreateMonsterPrefab()
    {
        var row = TemplateManager.instance
            .FindMonsterTemplateByLevel(LowestMonsterLevel, HighestMonsterLevel, World.Current.Random);
        // With no row in the level range, or a prefab that yields no monster, m_monster stays
        // unset and the camera keeps its duel zoom.
        if (row is null || Resources.Spawn<Monster>(row.prefab) is not { } monster)
            return;
        monster.InitMonster(this, row);
        Registry.m_monster = m_monster = monster;
        Battle.SetMonster(row.id, row);
        m_multipleTargetCamera.AddTarget(monster.Object);
        // Replaces the 3.4 from BuildCamera, so a hunt's closest view is wider than a duel's.
        m_multipleTargetCamera.m_minZoom = monster.IsFly() ? FlierZoom : WalkerZoom;
    }
}
