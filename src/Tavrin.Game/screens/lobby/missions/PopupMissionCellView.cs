/*
 * Draws one mission row and sends its claim. Build creates the parts once, and RefreshCellView
 * fills them from m_data, which changes as the cell is reused, so whatever depends on the mission
 * has to be set again there. OnClaim marks the data, sends the request and redraws through the
 * same method.
 */
namespace Tavrin.Game;

/// <summary>One mission: its goal, its reward, and either its progress or the button that claims it.</summary>
public sealed class PopupMissionCellView : ItemView<PopupMissionData>
{
    const int ClaimText = 146;

    Image m_plate = null!, m_imageIcon = null!, m_imageReward = null!, m_sliderProgress = null!;
    Label m_textTitle = null!, m_textDesc = null!, m_textReward = null!, m_textProgress = null!;
    Element m_progress = null!;
    Button m_complete = null!;

    static TemplateManager Tables => TemplateManager.instance;

    public override void RefreshCellView()
    {
        var (mission, row) = m_data;
        var reward = Tables.FindItemTemplate(row.reward_item);
        // Rewardable is the state that lights up the plate and swaps the gauge for the claim
        // button.
        bool isReady = mission.status == MissionStatus.Rewardable;

        m_plate.Show(Kit.PlateSprite(highlighted: isReady));
        m_imageIcon.Show(row.icon);
        m_textTitle.Text = Title(row);
        m_textDesc.Text = Texts.Format(row.text_desc, NameOfSubject(row));
        m_imageReward.Show(reward?.icon);
        m_textReward.Text = reward is null ? "" : UtilString.GetNumberCommaString(row.reward_value);

        // With a known reward, exactly one of gauge and button shows. If the item table lacks the
        // reward, both stay hidden, and so does the amount.
        m_progress.SetActive(reward is not null && !isReady);
        // The cast comes before the division, so 3 of 4 gives 0.75. A goal of 0 would divide by
        // zero and gives an empty gauge instead.
        m_sliderProgress.Fill = row.mission_count > 0 ? (float)mission.missionValue / row.mission_count : 0;
        m_textProgress.Text = $"{mission.missionValue} / {row.mission_count}";
        m_complete.SetActive(reward is not null && isReady);
        m_complete.Interactable = !m_data.m_isRequest;
    }

    /// <summary>
    /// The mark is set before the redraw, which reads it to disable the button and so stops a
    /// second claim. The position of the reward picture goes along with the request.
    /// </summary>
    public void OnClaim()
    {
        m_data.m_isRequest = true;
        Global.clientNetwork.RequestMissionReward(m_data.m_missionData.missionID, m_imageReward.Object.Position);
        RefreshCellView();
    }

    /// <summary>
    /// Gauge and button have the same width, so the row keeps its shape when one replaces the
    /// other.
    /// </summary>
    public override Element Build() => Kit.Plate(
        Kit.Well(Kit.Picture(out m_imageIcon)).Sized(140),
        Kit.Lines(
            Kit.Text(out m_textTitle, Lettering.Heading.Ink),
            Kit.Paragraph(out m_textDesc, Lettering.Label.Muted).Hugging()),
        Kit.Column(0, Kit.Icon(out m_imageReward, 96), Kit.Text(out m_textReward, Lettering.Label)).Wide(140),
        Kit.Gauge(out m_sliderProgress, out m_textProgress, Hue.Green).Wide(250).As(out m_progress),
        Kit.Button(ClaimText, OnClaim, Tone.Confirm).Wide(250).As(out m_complete)).Inset(0, 4).As(out m_plate);

    /// <summary>
    /// The number in a title depends on the type. Winning streaks and levels keep theirs in
    /// template_id: a Level row with template_id 10 and mission_count 1 speaks of 10. The others
    /// use mission_count, and the box types also put the item's name before it.
    /// </summary>
    static string Title(TemplateMission row) => row.mission_type switch
    {
        MissionType.OpenLuckyBox or MissionType.OpenFreeBox =>
            Texts.Format(row.text_title, NameOf(ItemID.LuckyBox), row.mission_count),
        MissionType.OpenEpicBox => Texts.Format(row.text_title, NameOf(ItemID.EpicBox), row.mission_count),
        MissionType.StreakWinning or MissionType.Level => Texts.Format(row.text_title, row.template_id),
        _ => Texts.Format(row.text_title, row.mission_count),
    };

    /// <summary>
    /// An item missing from the table falls back to text id 0 instead of failing.
    /// </summary>
    static string NameOf(ItemID item) => Texts.Get(Tables.FindItemTemplate((int)item)?.text_name ?? 0);

    /// <summary>The one thing that the mission is about, if there is one.</summary>
    static string NameOfSubject(TemplateMission row) => Texts.Get(row.mission_type switch
    {
        MissionType.SpecialCharacter or MissionType.SpecialOnlineBattle =>
            Tables.FindCharacterTemplate(row.template_id)?.text_name,
        MissionType.SpecialPet => Tables.FindPetTemplate(row.template_id)?.text_name,
        MissionType.SpecialBow => Tables.FindBowTemplate(row.template_id)?.text_name,
        MissionType.SpecialQuiver => Tables.FindQuiverTemplate(row.template_id)?.text_name,
        MissionType.SpecialArrow or MissionType.SpecialUpgradeArrow => Tables.FindArrowTemplate(row.template_id)?.text_name,
        MissionType.SpecialRune => Tables.FindRuneTemplate(row.template_id)?.name,
        _ => null,
    } ?? 0);
}
