namespace Tavrin.Workshop;

static class StageShots
{
    [Shot]
    public static void SceneGameTutorial(Studio studio)
    {
        var game = studio.Game.ToTutorial();
        for (int step = 1; step <= TutorialObject.ShootStep; step++)
        {
            game.WaitUntil(() => game.Battle.GetTutorialObject() is not null);
            studio.Take($"{step}", after: step == TutorialObject.PickUpStep ? 2.4f : 0.7f);
            game.FollowTutorialStep();
        }
        studio.Take("Done", after: 0.7f);
    }
}
