/*
 * Gives callers a method for each sound, so that they need not know the ids of the sound table.
 * The music methods go through PlayMusic, which notes the id as the last one asked for and lets a
 * piece that is already playing go on; the effect methods hand theirs to PlaySfx, which has no
 * such check. An id is spelled as NameOf spells a row's ID when InitAudioSystem registers the
 * table, so "4" finds row 4 and "04" finds nothing.
 */
namespace Tavrin.Game;

// The game's sounds by name, with their ids in the sound table.
public static partial class AudioSystem
{
    /// <summary>
    /// Register compares the names of music rows with these three constants and renders only those
    /// pieces ahead. Other music waits until it is played or PrepareMusic asks for it.
    /// </summary>
    const string TitleMusic = "1";
    const string LobbyMusic = "12";
    const string MatchMusic = "4";

    public static void PlayTitleBGM() => PlayMusic(TitleMusic);
    public static void PlayMatchBGM() => PlayMusic(MatchMusic);
    public static void PlayRankingBGM() => PlayMusic("10");
    public static void PlayShopBGM() => PlayMusic("11");
    public static void PlayLobbyBGM() => PlayMusic(LobbyMusic);
    /// <summary>
    /// For music whose id is known only at run time: 4 becomes "4", the same piece as PlayMatchBGM.
    /// Calling PrepareMusic earlier with the same number makes the piece ready.
    /// </summary>
    public static void PlayBattleBGM(int bgmID) => PlayMusic(NameOf(bgmID));

    public static void PlayClick() => PlaySfx("50");
    public static void PlayBowStretch() => PlaySfx("51");
    public static void PlayBowShoot() => PlaySfx("52");
    public static void PlayCharging1() => PlaySfx("53");
    public static void PlayCharging2() => PlaySfx("54");
    public static void PlayWalk() => PlaySfx("55");
    public static void PlayJump() => PlaySfx("56");
    public static void PlayLand() => PlaySfx("57");
    public static void PlayDamage() => PlaySfx("58");
    public static void PlayDie() => PlaySfx("59");
    public static void PlayPetDamage() => PlaySfx("60");
    public static void PlayPetDie() => PlaySfx("61");
    public static void PlayUseSkill() => PlaySfx("62");
    public static void PlayEquipArrow() => PlaySfx("63");
    public static void PlayUpgradeItem() => PlaySfx("64");
    public static void PlayDropItem() => PlaySfx("65");
    public static void PlayPickUp() => PlaySfx("66");
    public static void PlayReward() => PlaySfx("67");
    public static void PlayGacha() => PlaySfx("68");
    public static void PlayIce() => PlaySfx("70");
    public static void PlayIceBuff() => PlaySfx("71");
    public static void PlayFireBuff() => PlaySfx("72");
    public static void PlayFlame() => PlaySfx("73");
    public static void PlayThunder() => PlaySfx("74");
    public static void PlayConfusionBuff() => PlaySfx("75");
    public static void PlayBomb() => PlaySfx("76");
    public static void PlayBloodsucking() => PlaySfx("77");
    public static void PlayCard() => PlaySfx("78");
    public static void PlaySeparateThreeArrow() => PlaySfx("79");
    public static void PlayTransparencyArrow() => PlaySfx("80");
    public static void PlayPoisonBuff() => PlaySfx("81");
    public static void PlayPetPickUp() => PlaySfx("82");
    public static void PlayBuyItem() => PlaySfx("83");
    public static void PlayOlderVoice() => PlaySfx("84");
    public static void PlayWin() => PlaySfx("85");
    public static void PlayLose() => PlaySfx("86");
    public static void PlayDieMan() => PlaySfx("87");
    public static void PlayDieWoman() => PlaySfx("88");
    public static void PlayBuyRuby() => PlaySfx("89");
    public static void PlayBuyGold() => PlaySfx("90");
    public static void PlayThiefArrowImpact() => PlaySfx("91");
    public static void PlayDialogue() => PlaySfx("92");
    public static void PlayArrowImpact() => PlaySfx("93");
    public static void PlayTutorialStep() => PlaySfx("94");
}
