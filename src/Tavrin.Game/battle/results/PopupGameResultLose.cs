namespace Tavrin.Game;

/// <summary>A lost random match. Every way out of it may lead through an advert.</summary>
public sealed class PopupGameResultLose : PopupGameResultRanked
{
    protected override string AddedPoints => $"{Data.m_addDailyRankPoint}";

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        AudioSystem.PlayLose();
    }

    protected override void Leave(VideoType destination)
    {
        AdsManager.instance.m_videoType = destination;
        if (!AdsManager.instance.ShowVideo())
            base.Leave(destination);
    }

    [Template("Prefabs/Popup/PopupGameResultLose")]
    internal Element Build() => Build(GameResult.Lose, ContinueButton(ResultText.DuelAgain));
}
