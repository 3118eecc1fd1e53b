/*
 * Lays out the lobby and connects it to the rest of SceneLobby. Build places the hero, the top
 * bar, two menus of tiles, the chat and the play buttons, and on the way sets the fields that the
 * Refresh methods write to. Tiles with an alarm type also register their dot in m_alarms. Clicks
 * go to the On methods.
 */
namespace Tavrin.Game;

public sealed partial class SceneLobby
{
    /// <summary>
    /// The fields are set through out parameters and As, so Build has to run before OnEnterScene,
    /// which uses the chat and refreshes the labels.
    /// </summary>
    [Template("Scenes/LobbyScene")]
    Element Build() => Kit.Screen(ScreenOrder.Scene,
        Backdrops.Lobby(),
        Kit.View(out m_hero).At(20, Backdrops.PedestalY).Scaled(2.7f),
        Kit.Group(
            TopBar().Pin(Anchors.Top),
            Menu(Anchors.TopLeft,
                Tile("shop", 5500, OnShop, AlarmType.Shop), Tile("arrows", 6430, OnArrow, AlarmType.Arrow),
                Tile("runes", 5502, OnRune, AlarmType.Rune), Tile("heroes", 5503, OnCharacter, AlarmType.Character),
                Tile("missions", 5504, OnMission, AlarmType.Mission),
                Tile("rewards", 5510, OnRewardLevel, AlarmType.LevelReward)),
            Menu(Anchors.TopRight,
                Tile("ranking", 5505, OnRanking), Tile("clan", 5506, OnClan),
                Tile("friends", 5507, OnFriend, AlarmType.Friend), Tile("mail", 5508, OnMail, AlarmType.Mail),
                Tile("attendance", 5509, OnAttendance, AlarmType.Attendance), Tile("gear", 5100, OnSetting)),
            Kit.View(m_chat = new(isCompact: true)).Sized(620, 324).Pin(Anchors.BottomLeft),
            PlayButtons().Pin(Anchors.BottomRight)).Inset(Kit.Margin, 22)).Tagged(Tag);

    /// <summary>
    /// Kit.Wallet gives a sequence of elements, which is spread into the row so that they stand
    /// beside the others.
    /// </summary>
    Element TopBar() => Kit.Row(Kit.Gap, [
        PlayerLine().Pin(Anchors.Top),
        Kit.Pill("Sprites/Icons/trophy", out m_textPoint).Wide(270),
        Kit.Spring(),
        .. Kit.Wallet(),
        Kit.RoundButton("Sprites/Icons/home", OnHome)]).Tall(104);

    /// <summary>
    /// The whole line is one click target for the player info. RefreshPlayer fills the texts and
    /// the bar, RefreshPortrait the picture.
    /// </summary>
    Element PlayerLine() => Kit.Clickable(OnPlayerInfo,
        Kit.Plank(
            Kit.Column(2,
                Kit.Text(out m_textName, Lettering.Heading.Player).Aligned(Anchors.Left).Tall(46),
                Kit.Bar(out m_sliderPlayerExp, out m_textPlayerExp, Hue.Green)).Inset(64, 0, 8, 0)).Tall(122).Inset(80, 0, 0, 0),
        Kit.Portrait(out m_imagePortrait, 156).Pin(Anchors.Left, -8),
        Kit.LevelBadge(out m_textPlayerLevel).Pin(Anchors.BottomLeft, -6, -14)).Sized(540, 140);

    static Element Menu(Vector2 corner, params Element[] tiles) => Kit.Grid(2, 160, 16, tiles).Wide(300).Pin(corner, 0, 174);

    Element Tile(string icon, Caption caption, Action onClick, AlarmType? alarm = null)
    {
        // The tile must contain an element named Alarm, because HideAllAlarm uses each stored dot
        // without a null check.
        var tile = Kit.Tile("Sprites/Icons/" + icon, caption, onClick);
        if (alarm is { } type)
            m_alarms[type] = tile.Find("Alarm")!;
        return tile.Inset(4, 0);
    }

    /// <summary>
    /// The sizes add up by hand: 80 + 12 + 184 = 276 in height, and 190 + 10 + 230 = 430 in width,
    /// the same as the battle button. Change one and the others must follow.
    /// </summary>
    Element PlayButtons() => Kit.Row(16,
        Kit.Button(5513, OnStage, Tone.Secondary, "Sprites/Icons/map", Lettering.Title).Sized(310, 134).Pin(Anchors.Bottom),
        Kit.Column(12,
            Kit.Row(10,
                Kit.Button(5514, OnFriendBattle, Tone.Confirm, "Sprites/Icons/friends", Lettering.Body).Sized(190, 80),
                Kit.Button(5004, OnLocalBattle, Tone.Wood, "Sprites/Icons/swords", Lettering.Body).Sized(230, 80)).Tall(80),
            BattleButton()).Wide(430)).Hugging().Tall(276);

    /// <summary>
    /// The hand bound here is the one OnBattle hides; the popup it opens has a hand of its own on
    /// the quick match.
    /// </summary>
    Element BattleButton() => Kit.Button(OnBattle, Tone.Primary,
        Kit.Column(-16,
            Kit.Labelled("Sprites/Icons/bow", 5511, Lettering.Huge).Tall(112),
            Kit.Text(5512, Lettering.Label.Muted))).Sized(430, 184).With(
        Kit.Icon("Sprites/Icons/sparkle", 56).Pin(Anchors.TopRight, -16, -20).Pulsing(0.3f),
        Kit.GuideHand(fromAbove: true).As(out m_guideHand));
}
