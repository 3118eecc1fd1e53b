/*
 * Sets up and drives one battle of any kind. OnEnterScene loads the map and music, enters both
 * archers in an emptied registry, makes the battle Ready and hands over to one Enter method chosen
 * by the battle's kind. The tutorial starts play at once, a local battle runs CoGameStart, and an
 * online one reports to the server that it is ready. OnUpdate then advances the clocks in each
 * frame, but handles skills and input only during play.
 */
namespace Tavrin.Game;

/// <summary>The one scene of every kind of battle. What it sets up follows from the state in <see cref="GameManager"/>.</summary>
public sealed partial class SceneGame : SceneBase, UIEventListener
{
    const int TutorialMusic = 8;
    const uint FirstHeroID = 1, SecondHeroID = 2, FirstPetID = 1;
    const float CameraReach = 20, HuntingCameraReach = 100;

    public Character m_myPlayer = null!, m_otherPlayer = null!;
    public MultipleTargetCamera m_multipleTargetCamera = null!;

    CameraFrame m_cameraFrame = null!;

    static GameManager Battle => GameManager.instance;
    static CharacterManager Registry => CharacterManager.instance;
    static GameDataManager Data => GameDataManager.instance;

    public Vector2 GetPlayerPos() => m_myPlayer.GetPosition();
    public void ShowOtherPlayer() => m_otherPlayer.SetVisible(true);
    public void HideOtherPlayer() => m_otherPlayer.SetVisible(false);

    public override void OnEnterScene()
    {
        base.OnEnterScene();
        // Comes before the music because GetMapBgmID reads the map chosen here. If the tables lack
        // that map, the battle is called off, yet this method still runs on and GetMapBgmID gives
        // 0.
        Battle.InitMap();
        AudioSystem.PlayBattleBGM(Battle.IsTutorialControl() ? TutorialMusic : Battle.GetMapBgmID());

        // Empties the lists of archers, pets and field objects, so it has to precede SetMy,
        // SetOther and CreatePet.
        Registry.InitCharacterManager();
        Registry.SetMy(m_myPlayer);
        Registry.SetOther(m_otherPlayer);
        // Named once the pools are full, a share in each frame behind the doors.
        World.Current.Rasters.Expect();
        Battle.ReadyGame();

        if (Battle.IsOnlineBattle())
            EnterOnlineBattle();
        else if (Battle.IsTutorialControl())
            EnterTutorial();
        else if (Battle.IsStageMode())
            EnterStage();
        else
            EnterLocalBattle();

        // In a local battle the bow stick moves the second archer. The tutorial, whose mode is
        // None, leaves it with the player's own.
        m_bowJoystick.m_archer = Battle.IsLocalBattle() ? m_otherPlayer : m_myPlayer;
        m_bowJoystick.RefreshBow();
        SetCameraCollider();
        RefreshScene();

        // The opponent may have left while this scene was loading.
        if (Battle.IsOnlineBattle() && Data.GetGameResult() != 0)
            GameOver(ClientNetwork.ToGameResult(Data.GetGameResult()), 0);
    }

    protected override void OnCreate()
    {
        Space.Layers = Layers.Table();
        Global.CreateGlobal(SceneType.Game, this);
    }

    protected override void OnUpdate()
    {
        // Runs in every state, as the delay before the result is counted down after play has
        // ended.
        Battle.Update();
        RefreshPlayTime();
        if (!Battle.IsPlay())
            return;
        UpdateSkill();
        RouteInput();
    }

    /// <summary>
    /// For an archer with no Player record behind it: m_player is left unset, unlike in Known.
    /// </summary>
    static CharacterInitData Stranger(uint playerID, uint characterID, bool isLeft) =>
        new() { m_playerID = playerID, m_characterID = characterID, m_isLeft = isLeft };

    static CharacterInitData Known(Player player, uint characterID, bool isLeft) =>
        new() { m_playerID = player.playerID, m_characterID = characterID, m_isLeft = isLeft, m_player = player };

    void EnterOnlineBattle()
    {
        var (me, other) = (Global.clientNetwork.m_playerMe, Global.clientNetwork.m_playerOther);
        m_myPlayer.InitCharacter(Known(me, (uint)Data.m_selectedCharacter, me.isLeft));
        m_otherPlayer.InitCharacter(Known(other, other.characterID, other.isLeft));

        // Either archer may come to hold any arrow of the two quivers, picked up or stolen, and the plain one that falls.
        uint[] kinds =
        [
            .. me.arrowData.Concat(other.arrowData).Select(static arrow => arrow.arrowID)
                .Append((uint)TemplateArrow.PlainID).Distinct(),
        ];
        // Quivers of 2, 3 and 3, 5 give 2, 3, 5 and the plain arrow's id, each once.
        m_myPlayer.PrepareArrowLooks(kinds);
        m_otherPlayer.PrepareArrowLooks(kinds);
        // Follows InitCharacter, as CreatePet places the pet by its owner's position and side.
        Registry.CreatePet(m_myPlayer, me.selectedPetID, me.selectedPetLevel);
        Registry.CreatePet(m_otherPlayer, other.selectedPetID);
        m_multipleTargetCamera.AddTarget(m_myPlayer.Object);
        m_multipleTargetCamera.AddTarget(m_otherPlayer.Object);

        ShowEmoticon();
        ShowReady();
        PlayReadyStart();
        Global.clientNetwork.RequestPvpReady();
    }

    void EnterLocalBattle()
    {
        m_myPlayer.InitCharacter(Stranger(1, FirstHeroID, isLeft: true));
        m_otherPlayer.InitCharacter(Stranger(2, SecondHeroID, isLeft: false));
        Registry.CreatePet(m_myPlayer, FirstPetID);
        ShowReady();
        PlayReadyStart();
        m_localControls.SetActive(true);
        Run(CoGameStart());
    }

    /// <summary>
    /// The reach is measured from the centre to an edge and doubled into a size: 40 by 40, or 200
    /// by 40 on the hunting ground, where only the width grows.
    /// </summary>
    void SetCameraCollider()
    {
        float reach = Battle.IsStageHuntingGround() ? HuntingCameraReach : CameraReach;
        m_cameraFrame.m_bounds = Rect.Around(Vector2.Zero, new Vector2(reach, CameraReach) * 2);
    }
}
