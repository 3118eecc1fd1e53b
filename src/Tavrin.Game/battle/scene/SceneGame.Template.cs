/*
 * Builds the battle scene in code: the ground, both archers, the camera rig and the whole HUD.
 * Build runs its parts in the order written, and they fill this class's fields through out
 * parameters and assignments as they go. Those fields are null until then, so the input, skill,
 * stage and banner code can run only after Build. Buttons are wired here to the handlers that the
 * rest of the class defines.
 */
namespace Tavrin.Game;

public sealed partial class SceneGame
{
    // The script comes first: in a run that opens with this scene, it makes the global object that the rest needs.
    [Template("Scenes/GameScene")]
    SceneObject Build() => new SceneObject().With(
        new SceneObject(nameof(SceneGame)).Tagged(Tag).With(this),
        new SceneObject("Ground").OnLayer(Layers.Ground).With(Collider.Ground()),
        Character.Build(PlayerType.Me, this, out m_myPlayer),
        Character.Build(PlayerType.Other, this, out m_otherPlayer),
        BuildCamera(),
        BuildHud());

    SceneObject BuildCamera()
    {
        var camera = new Camera { Size = CameraFrame.DuelSize };
        // The frame below takes this rig, so the rig is made first. ClosestView repeats the 3.4
        // for the pictures kept at load; a closer zoom here needs the same change there, or those
        // pictures are kept too small.
        m_multipleTargetCamera = new() { m_camera = camera, m_minZoom = 3.4f, m_maxZoom = 9.4f, m_zoomLimiter = 30 };
        m_cameraFrame = new CameraFrame(m_multipleTargetCamera);
        return new SceneObject("CameraRig").With(m_multipleTargetCamera)
            .With(new SceneObject("Camera").With(camera, m_cameraFrame, new BattleCameraShake()));
    }

    /// <summary>
    /// Holds the duel's and the stage's parts together. The stage group, the local controls and the
    /// emoticons start hidden and wait for the mode that shows them. The group kept as m_topCenter
    /// is also the parent that AddBanner spawns its banners under, so they hang with the clock.
    /// </summary>
    Element BuildHud() => Kit.Screen(ScreenOrder.Scene,
        Hud.BowStick(out m_bowJoystick),
        Hud.MoveStick(out m_moveJoystick),
        Kit.Row(16, Kit.View(m_skill1 = new(OnSkill1, "1")), Kit.View(m_skill2 = new(OnSkill2, "2")))
            .Aligned(Anchors.Right).Sized(304, 144).Pin(Anchors.BottomRight, 336, 28),
        Kit.View(m_topLeft = new(isLeft: true)),
        Kit.View(m_topRight = new(isLeft: false)),
        Kit.Group(Hud.Clock(out m_textPlayTime)).As(out m_topCenter),
        Kit.Group(
            Hud.Clock(out m_textStageTime),
            Kit.View(out m_arrowTally),
            Kit.Text(out m_textStage, Lettering.Label).Wide(440).Pin(Anchors.Top, y: 156),
            Banners.Stage(out m_textStageTitle)).As(out m_stage).Hidden(),
        Banners.Ready(out m_animatorReady)
            .With(Kit.Paragraph(BattleText.LocalControls, Lettering.Heading).Hugging().Wide(ControlsWidth).At(0, ControlsDrop)
                .As(out m_localControls).Hidden()),
        Banners.Fight(out m_animatorBattle),
        BuildEmoticons(),
        Kit.View(m_tutorial = new(OnSkip, OnLobby)),
        CornerButton("Sprites/Icons/pause", OnPause, row: 0));

    /// <summary>The local duel's controls, in two lines between the two archers' heads.</summary>
    const float ControlsWidth = 1160, ControlsDrop = -40;

    /// <summary>
    /// Rows step down by 108 from 200, which leaves 8 between buttons of size 100: row 0 sits at
    /// 200 and row 1 at 308.
    /// </summary>
    static Element CornerButton(string icon, Action onClick, int row, Hue hue = Hue.Wood) =>
        Kit.RoundButton(icon, onClick, hue, size: 100).Pin(Anchors.TopRight, Kit.Margin, 200 + row * 108);

    /// <summary>
    /// The open and close buttons share row 1, so they lie in the same place and the close button
    /// starts hidden. Faces are numbered from 1, so the first one, at index 0, sends 1.
    /// </summary>
    Element BuildEmoticons() => Kit.Group(
        CornerButton("Sprites/Icons/emoticon", OnEmoticonOpen, row: 1),
        CornerButton("Sprites/Icons/close", OnEmoticonClose, row: 1, Hue.Red).As(out m_btnEmoticonClose).Hidden(),
        Kit.Bubble(Kit.Row(10, Character.Emoticons.Select((face, index) =>
            Kit.Clickable(() => OnEmoticonSend(index + 1), Kit.Picture(face)).Named($"Emoticon{index + 1}").Sized(96))))
            .Named("List").Sized(470, 136).Pin(Anchors.TopRight, 142, 290).Popping().As(out m_emoticonList).Hidden())
        .As(out m_emoticon).Hidden();
}
