/*
 * Films the game's effects as strips of moments, one sheet for each group of effects and each
 * sheet in a game of its own. WriteAll hands every group to FilmSheet.Write, and the group's
 * method then aims the camera with Frame and calls Strip for each effect. Strips of one sheet
 * follow each other in the same battle, so whatever a strip starts and does not end by itself must
 * be ended before the next. Strip lets 1.5 seconds pass after its last picture and refills the
 * archer's health, which is enough for the short effects.
 */
namespace Tavrin.Workshop;

/// <summary>Every effect, field object and drop item over time, on the field and beside an archer for scale.</summary>
static class EffectSheets
{
    /// <summary>
    /// Seconds since the start. Moments must rise, because Strip waits for the difference between
    /// one and the next.
    /// </summary>
    static readonly float[] Quick = [0.05f, 0.15f, 0.35f];

    public static void WriteAll(string folder)
    {
        FilmSheet.Write(folder, "SheetEffectsFlight", Flights);
        FilmSheet.Write(folder, "SheetEffectsHits", film => Hits(film, "Normal"));
        FilmSheet.Write(folder, "SheetEffectsCriticalHits", film => Hits(film, "Critical"));
        FilmSheet.Write(folder, "SheetEffectsAuras", Auras);
        FilmSheet.Write(folder, "SheetEffectsDustAndTexts", DustAndTexts);
        FilmSheet.Write(folder, "SheetEffectsFieldObjects", FieldObjects);
        FilmSheet.Write(folder, "SheetEffectsDropsAndPet", DropsAndPet);
    }

    static void Flights(FilmSheet film)
    {
        film.Frame(0, 0, 1.6f);
        // Kinds count from 1 and the last is included. The two charged strips below reuse kind 1,
        // so only the charge differs.
        for (uint kind = 1; kind <= MissileArrow.Kinds; kind++)
            Fly(((ArrowType)kind).ToString(), kind, charge: 0);
        Fly("Charge 1", 1, charge: 1);
        Fly("Charge 2", 1, charge: 2);

        // The one picture is taken at 0.48 seconds and the missile is destroyed at 0.7, within the
        // time that Strip lets pass, so it is gone before the next flight.
        void Fly(string name, uint kind, byte charge) => film.Strip(name, () =>
        {
            var (arrow, direction) = (new Arrow(0, kind), Maths.Direction(140));
            var missile = Resources.Spawn<MissileArrow>($"Prefabs/{arrow.GetMissile()}")!;
            missile.InitMissile(film.Model, arrow, new Vector2(6, 2), direction, direction.Angle(), charge);
            (film.Camera.Target, film.Camera.Damping) = (new SceneObject().At(-1.8f, 0).Spawn(missile.Object), 0);
            missile.After(0.7f, missile.Object.Destroy);
        }, 0.48f);
    }

    /// <summary>
    /// The strength is part of the pool's name: "Critical" and kind 3 play "HitCritical_3".
    /// </summary>
    static void Hits(FilmSheet film, string strength)
    {
        film.Frame(0, 1.3f, 1.6f);
        for (int kind = 1; kind <= ArrowLook.KindsWithHits; kind++)
            film.Strip($"{(ArrowType)kind}", () => Pooled(film, $"Hit{strength}_{kind}", 0.25f, 1.1f), Quick);
        film.Strip("Blood", () => film.Model.PlayBloodEffect(film.Model.GetPosition() + Vector2.UnitY), Quick);
    }

    static void Auras(FilmSheet film)
    {
        var archer = film.Model;
        film.Frame(0, 1.6f, 1.7f);
        foreach (var buff in (BuffType[])[BuffType.Heal, BuffType.Protect, BuffType.Poison, BuffType.Ice])
        {
            film.Strip($"{buff}", () => archer.AddBuff((int)buff, arrowLevel: 1), 0.1f, 0.4f, 0.8f);
            // The buff would otherwise still be on the archer in the next strip. The extra second
            // gives its effect time to go.
            archer.EndBuff((uint)buff);
            film.Game.Wait(1);
        }
        film.Strip("Flame", () => archer.AddFireEffect(archer.Object, archer.GetPosition() + Vector2.UnitY), 0.1f, 0.4f, 0.8f);
        // Flame and confusion are ended by hand as well, for the same reason.
        archer.DestroyFireEffectAll();
        film.Strip("Confusion", archer.ShowConfusion, 0.1f, 0.4f, 0.8f);
        archer.HideConfusion();
        film.Strip("Skill", archer.ShowUseSkill, 0.1f, 0.3f, 0.5f);

        var bowman = film.Game.Bowman;
        // Frame aims only at the model, so the camera is moved by the distance between the two
        // archers, which keeps the framing.
        film.Camera.Object.Position += bowman.GetPosition() - archer.GetPosition();
        // Nothing resets the charge in between, so level 2 starts from level 1, and its early
        // picture at 0.12 seconds shows the change.
        foreach (byte level in (byte[])[1, 2])
            film.Strip($"Charge {level}", () => bowman.SetCharging(level), level == 1 ? [0.5f] : [0.12f, 0.5f]);
    }

    static void DustAndTexts(FilmSheet film)
    {
        var archer = film.Model;
        film.Frame(0, 1.3f, 1.8f);
        film.Strip("Jump", archer.PlayJumpEffect, Quick);
        film.Strip("Landing", archer.PlayJumpLandingEffect, Quick);
        foreach (var (name, height) in new[] { ("Dust1", 0), ("Dust2", 0), ("Gore", 1), ("Shockwave", 0) })
        {
            var place = archer.GetPosition() + new Vector2(1.5f, height);
            film.Strip(name, () => archer.PlayEffect($"Prefabs/Effect/{name}", place), Quick);
        }

        // Looks higher than before, 3 units above the feet, where the texts are.
        film.Frame(0, 3, 1.6f);
        film.Strip("Damage", () => archer.PlayDamageText(64, isCritical: false, isDodge: false), 0.05f, 0.25f, 0.6f);
        film.Strip("Critical", () => archer.PlayDamageText(148, isCritical: true, isDodge: false), 0.05f, 0.25f, 0.85f);
        film.Strip("Dodge", () => archer.PlayDamageText(0, isCritical: false, isDodge: true), 0.25f);
        film.Strip("Heal", () => archer.PlayHealText(60), 0.25f);
        film.Strip("Warning", archer.PlayNoMoreCanHaveArrowText, 0.25f);
        film.Strip("Together", () =>
        {
            archer.PlayDamageText(148, isCritical: true, isDodge: false);
            // The second number comes 0.1 seconds after the first, so the picture at 0.13 catches
            // it when it is 0.03 seconds old.
            archer.After(0.1f, () => archer.PlayDamageText(46, isCritical: false, isDodge: false));
        }, 0.13f, 0.25f, 0.5f);
    }

    static void FieldObjects(FilmSheet film)
    {
        // Each kind has its own moments, spread unevenly to follow the stages of that object.
        Leave(WorldObjectType.Flame, new(0.8f, 0.1f), 0.1f, 0.3f, 1.2f, 2.5f, 4, 4.35f);
        Leave(WorldObjectType.Thunder, new(1.2f, 0.1f), 0.15f, 0.5f, 0.65f, 0.75f, 0.95f, 1.35f);
        Leave(WorldObjectType.Ice, new(2, 0.1f), 0.05f, 0.15f, 0.35f, 0.7f, 1.1f, 1.35f);
        Leave(WorldObjectType.Bloodsucking, new(0.2f, 1), 0.1f, 0.3f, 0.6f, 0.9f, 1.02f, 1.05f);
        Leave(WorldObjectType.Card, new(0.2f, 1), 0.15f, 0.7f, 1.07f, 1.2f, 1.45f, 1.7f);
        Leave(WorldObjectType.Bomb, new(1.2f, 0.1f), 0.05f, 0.12f, 0.25f, 0.4f, 0.6f, 0.9f);

        void Leave(WorldObjectType kind, Vector2 offset, params ReadOnlySpan<float> moments)
        {
            // Worked out before the strip starts, so the object's place does not depend on what
            // happens to the archer later.
            var place = film.Model.GetPosition() + offset;
            film.Frame(0.6f, 2.2f, kind == WorldObjectType.Thunder ? 2.6f : 2.1f);
            film.Strip($"{kind}", () => CharacterManager.instance.CreateWorldObject(
                (uint)kind, (uint)kind, place.X, place.Y, isMy: false, damage: 80, arrowLevel: 1), moments);
        }
    }

    static void DropsAndPet(FilmSheet film)
    {
        var (battle, pet) = (GameManager.instance, CharacterManager.instance.GetMyPet()!);
        // Keeps the pet from fetching the items while they are being filmed.
        pet.Enabled = false;
        film.Frame(1.5f, 1.3f, 1.4f);
        for (var item = ItemType.Meat; item <= ItemType.Protect; item++)
        {
            // Only the first item is shown falling; the others are taken once, at 1.5 seconds.
            film.Strip($"{item}", () => battle.CreateDropItem(1, (int)item, film.Model.GetPosition().X + 2),
                item == ItemType.Meat ? [0.6f, 0.8f, 0.95f, 1.5f] : [1.5f]);
            // All items use the id 1, so each is removed before the next is made. The last stays
            // on the ground, for the pet to fetch below.
            if (item < ItemType.Protect)
                battle.RemoveDropItemByUID(1);
        }

        film.Frame(0.3f, 1.3f, 1.4f);
        film.Strip("Fetch", () => pet.Enabled = true, 0.7f, 1, 1.2f);
        // Protect was the item left to fetch, so its buff is ended before the next strip.
        film.Model.EndBuff((uint)BuffType.Protect);
        film.Strip("Fetch", () => MissileManager.instance.CreateMissile("MissileArrow_2", film.Model, new Arrow(0, 2),
            film.Model.GetPosition() + new Vector2(2.6f, 0.5f), Vector2.UnitX, 0, 0, new Vector2(2, -2)), 0.8f, 0.95f, 1.05f);
        film.Game.Wait(1);
        film.Frame(-1, 1.3f, 1.4f);
        // Comes last, because nothing here brings the pet back.
        film.Strip("Pet down", () => pet.SetState(PetState.Die), 0.05f, 0.2f, 0.4f, 0.7f, 1, 1.3f);
    }

    static void Pooled(FilmSheet film, string pool, float x, float y) =>
        EffectManager.instance.PlayEffect(pool, film.Model.GetPosition() + new Vector2(x, y));
}
