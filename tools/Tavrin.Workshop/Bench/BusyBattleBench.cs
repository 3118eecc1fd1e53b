namespace Tavrin.Workshop.Bench;

/// <summary>
/// A local battle with all that its field can hold at once: both archers and both pets, arrows of every kind in the air, every
/// kind of field object, the archers' effects and their particles. What it costs should not grow much with what is on it.
/// </summary>
static class BusyBattleBench
{
    const uint OtherPet = 3;

    public static IEnumerable<Figure> Measure()
    {
        using var window = new BenchWindow();
        List<double> frames = [];
        window.Play(game =>
        {
            game.ToLocalBattle();
            var battle = game.Battle;
            CharacterManager.instance.CreatePet(battle.m_otherPlayer, OtherPet);
            new SceneObject("Crowd").With(new Crowd(battle.m_myPlayer, battle.m_otherPlayer)).Spawn();
            frames = window.Measure(game.World).Milliseconds;
        });
        return [new("battle_busy_frame_ms", frames.Percentile(95))];
    }

    /// <summary>Keeps the field full, and the archers alive so that the battle goes on.</summary>
    sealed class Crowd(Character left, Character right) : Component
    {
        const int ArrowsInFlight = 30;
        const float FieldHalfWidth = 6;

        static readonly WorldObjectType[] Objects =
            [.. Enumerable.Range(1, (int)WorldObjectType.Max - 1).Cast<WorldObjectType>()];

        readonly Random random = new(18);
        uint nextUid = 100_000;

        protected override void OnStart()
        {
            foreach (var archer in (Character[])[left, right])
            {
                archer.ShowPoison();
                archer.ShowConfusion();
                archer.ShowProtect();
                archer.AddFireEffect(archer.Object, archer.GetPosition());
            }
        }

        protected override void OnUpdate()
        {
            if (!GameManager.instance.IsPlay())
                return;
            left.SetCurHP(left.GetMaxHP());
            right.SetCurHP(right.GetMaxHP());

            // Those that have landed make way, as the archers would pick them up.
            var missiles = MissileManager.instance.Missiles;
            for (int i = missiles.Count - 1; i >= 0; i--)
                if (missiles[i].IsGrounded())
                    missiles[i].LeaveField();
            for (int flying = missiles.Count; flying < ArrowsInFlight; flying++)
                Loose(flying % 2 == 0 ? left : right);

            var field = CharacterManager.instance.WorldObjects;
            foreach (var kind in Objects)
                if (!field.Any(placed => placed.Kind == kind))
                {
                    float x = (2 * random.NextSingle() - 1) * FieldHalfWidth;
                    CharacterManager.instance.CreateWorldObject(nextUid++, (uint)kind, x, 0, isMy: true, damage: 0, arrowLevel: 1);
                }
        }

        void Loose(Character archer)
        {
            var kind = 1 + random.Next(MissileArrow.Kinds);
            var arrow = new Arrow(nextUid++, (uint)kind);
            archer.AddArrow(arrow.Copy());
            var steep = Maths.Direction(90 + (archer == left ? -1 : 1) * (15 + 45 * random.NextSingle()));
            MissileManager.instance.ShootArrow(archer, arrow, archer.GetPosition() + Vector2.UnitY * 1.2f, steep, 0);
        }
    }
}
