/*
 * Plays the tutorial, the archery stages and the monster hunts, and photographs them along with
 * their result popups. Real shots and waits on the game's state drive the play, while hit points
 * are set directly where an ending has to come quickly. Wound is shared by the hunts and shoots
 * until the monster is hurt.
 */
using Tavrin.Engine.Physics;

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
            // Following the step moves the tutorial on, so this has to come after the picture.
            game.FollowTutorialStep();
        }
        studio.Take("Done", after: 0.7f);
    }

    [Shot]
    public static void SceneGameStage(Studio studio)
    {
        var game = studio.Game.SignUp();
        foreach (var stage in TemplateManager.instance.AllStage)
        {
            game.ToStage(stage.id);
            game.Wait(1);
            game.DrawBowAtTarget();
            // The bow is held drawn for the picture, which needs no settling time, and is released
            // only afterwards. The stage number names the file with two digits, so 7 becomes "07".
            studio.Take($"{stage.stage:00}", after: 0);
            game.ReleaseBow();
        }
    }

    [Shot]
    public static void SceneGameHunt(Studio studio)
    {
        var game = studio.Game.SignUp();
        game.ToHunt(1);
        foreach (var row in TemplateManager.instance.AllMonster)
        {
            var monster = game.MeetMonster(row.id);
            game.WaitUntil(() => monster.GetPosition().X < 2);
            Wound(game, monster);
            studio.Take($"{row.id}Hit", after: 0.2f);
            game.WaitUntil(monster.IsAttack);
            studio.Take($"{row.id}Attack", after: 0.38f);
            // Taking off exactly the hit points that are left kills the monster at once, whatever
            // its strength.
            monster.MinusHP(monster.GetCurHP());
            studio.Take($"{row.id}Death", after: 1.5f);
        }
    }

    [Shot]
    public static void PopupGameResultStage(Studio studio)
    {
        var game = studio.Game.SignUp();
        game.ToStage(1);
        game.ShootAt(game.Battle.GetTargetWorldPos());
        game.WaitUntil(GameManager.instance.IsGameOver);
        studio.Take("Hit", after: 0.25f);
        studio.Take(after: 1.6f);

        // With a star already recorded for stage 1, the next win shows the popup for a repeated
        // stage. The weak first shot makes that win take a second arrow.
        GameDataManager.instance.m_listStageData.Add(new() { stageID = 1, star = 1 });
        game.ToStage(1);
        game.Shoot(Vector2.UnitX / 2);
        game.ShootAt(game.Battle.GetTargetWorldPos());
        game.WaitFor(PopupType.GameResultStage);
        studio.Take("Again", after: 3);

        game.Click("OnClose");
        game.WaitFor(PopupType.StageArcheryField);
        game.Run(Global.uiManager.CloseAllPopup);
        var monster = game.ToHunt(2);
        // One hit point is left, so the first arrow that wounds the monster also ends the hunt.
        monster.SetCurHP(1);
        Wound(game, monster);
        game.WaitFor(PopupType.GameResultStage);
        studio.Take("Hunt", after: 1.2f);
    }

    [Shot]
    public static void PopupGameResultStageFail(Studio studio)
    {
        var game = studio.Game.SignUp();
        game.ToHunt(3);
        // With one hit point the player falls to the first hit, which brings the failure popup
        // without a long wait.
        game.Battle.m_myPlayer.SetCurHP(1);
        game.WaitFor(PopupType.GameResultStageFail);
        studio.Take("Hunt");

        game.ToStage(3);
        while (game.Bowman.HasArrows())
            game.Shoot(Vector2.UnitX);
        game.WaitFor(PopupType.GameResultStageFail);
        studio.Take();
    }

    static void Wound(Client game, Monster monster)
    {
        // The exact comparison works because the hit points stay the same until something changes
        // them. The aim is taken anew for each shot, as the monster moves, and waiting for arrows
        // in flight lets a hit count before the next test.
        for (float before = monster.GetCurHP(); monster.GetCurHP() == before;)
        {
            game.ShootAt(monster.FindTransformByTag("Face")!.Get<Collider>()!.Center);
            game.WaitUntil(() => !MissileManager.instance.HasFlyingArrow());
        }
    }
}
