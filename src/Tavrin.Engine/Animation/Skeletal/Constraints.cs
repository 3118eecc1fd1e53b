namespace Tavrin.Engine.Animation;

/// <summary>What a constraint remembers of one figure from frame to frame.</summary>
record struct ConstraintMemory(bool Started, Vector2 Position, Vector2 Velocity);

/// <param name="ToWorld">From the skeleton's frame to the world; null while the figure is not shown.</param>
readonly record struct ConstraintStep(Bone Bone, Bone Target, float Mix, float Delta, Matrix3x2? ToWorld);

/// <summary>A rule that moves a bone after the animations have.</summary>
abstract record Constraint
{
    public int BoneIndex { get; init; }
    public int TargetIndex { get; init; }
    public float RestMix { get; init; }

    /// <summary>Changes local values and returns the highest bone that it changed.</summary>
    public abstract Bone Apply(in ConstraintStep step, ref ConstraintMemory memory);
}

/// <summary>Two-bone inverse kinematics: bends a limb so that its end lies on the target, or as near as it gets.</summary>
/// <param name="Bend">1 folds the middle joint clockwise, -1 counter-clockwise.</param>
sealed record Reach(float Bend) : Constraint
{
    public override Bone Apply(in ConstraintStep step, ref ConstraintMemory memory)
    {
        var end = step.Bone;
        var lower = end.Parent!;
        var upper = lower.Parent!;
        if (lower.Pin is not null)
            return end;

        var goal = upper.OffsetTo(step.Target);
        var upperLength = lower.LocalPosition.Length() * upper.LocalScale.X;
        var lowerLength = end.LocalPosition.Length() * upper.LocalScale.X * lower.LocalScale.X;
        var cosine = (goal.LengthSquared() - upperLength * upperLength - lowerLength * lowerLength)
            / (2 * upperLength * lowerLength);
        var fold = -Bend * MathF.Acos(Math.Clamp(cosine, -1, 1));
        var endDirection = new Vector2(upperLength + lowerLength * MathF.Cos(fold), lowerLength * MathF.Sin(fold));

        // Limbs may be drawn along any axis, so each angle is corrected by the way its child hangs.
        var upperAxis = lower.LocalPosition.Angle();
        upper.TurnToward(goal.Angle() - endDirection.Angle() - upperAxis, step.Mix);
        lower.TurnToward(float.RadiansToDegrees(fold) + upperAxis - end.LocalPosition.Angle(), step.Mix);
        upper.Refresh();
        end.AlignWith(step.Target, step.Mix);
        return end;
    }
}

/// <summary>Turns a bone's x axis to the target.</summary>
/// <param name="Lag">Seconds by which it trails a target that jumps.</param>
sealed record PointAt(float Lag) : Constraint
{
    public override Bone Apply(in ConstraintStep step, ref ConstraintMemory memory)
    {
        var angle = step.Bone.OffsetTo(step.Target).Angle();
        if (memory.Started && Lag > 0)
            angle += Bone.ShortestTurn(memory.Position.X - angle) * MathF.Exp(-step.Delta / Lag);

        memory = new(true, new(angle, 0), default);
        step.Bone.TurnToward(angle, step.Mix);
        return step.Bone;
    }
}

/// <summary>Keeps a bone parallel to the target.</summary>
sealed record Align : Constraint
{
    public override Bone Apply(in ConstraintStep step, ref ConstraintMemory memory)
    {
        step.Bone.AlignWith(step.Target, step.Mix);
        return step.Bone;
    }
}

/// <summary>Gives a bone a share of the target's own turn.</summary>
sealed record Share : Constraint
{
    public override Bone Apply(in ConstraintStep step, ref ConstraintMemory memory)
    {
        step.Bone.LocalRotation += step.Mix * (step.Target.LocalRotation - step.Target.Rest.Rotation);
        return step.Bone;
    }
}

/// <summary>Stretches a part of the given length from its bone to the target, as a string.</summary>
sealed record Stretch(float Length) : Constraint
{
    public override Bone Apply(in ConstraintStep step, ref ConstraintMemory memory)
    {
        var bone = step.Bone;
        var offset = bone.OffsetTo(step.Target);
        bone.TurnToward(offset.Angle(), step.Mix);
        bone.LocalScale = bone.LocalScale with { X = float.Lerp(bone.LocalScale.X, offset.Length() / Length, step.Mix) };
        return bone;
    }
}

/// <summary>Keeps a bone at least so high above the figure's feet.</summary>
sealed record Floor(float Height) : Constraint
{
    public override Bone Apply(in ConstraintStep step, ref ConstraintMemory memory)
    {
        var lift = new Vector2(0, MathF.Max(0, Height - step.Bone.Position.Y));
        step.Bone.LocalPosition += step.Mix * Vector2.TransformNormal(lift, step.Bone.ToParent);
        return step.Bone;
    }
}

/// <summary>Secondary motion: a weight on a damped spring trails the part's tip, and the part leans toward it.</summary>
/// <param name="Rate">Swings a second.</param>
/// <param name="Limit">The lean, in degrees, that it approaches and never passes.</param>
sealed record Sway(Vector2 Tip, float Rate, float Damping, float Limit) : Constraint
{
    // Longer steps would make the spring gain energy.
    const float LongestStep = 1 / 30f;

    public override Bone Apply(in ConstraintStep step, ref ConstraintMemory memory)
    {
        if (step.Bone.Matrix * step.ToWorld is not { } toWorld || !Matrix3x2.Invert(toWorld, out var toBone))
            return step.Bone;

        // A weight left far behind means that the figure was put somewhere else, not that it moved.
        var rest = Vector2.Transform(Tip, toWorld);
        if (!memory.Started || Vector2.Distance(Vector2.Transform(memory.Position, toBone), Tip) > 4 * Tip.Length())
            memory = new(true, rest, default);

        var delta = Math.Min(step.Delta, LongestStep);
        var frequency = MathF.Tau * Rate;
        memory.Velocity += delta * frequency * (frequency * (rest - memory.Position) - 2 * Damping * memory.Velocity);
        memory.Position += delta * memory.Velocity;

        var weight = Vector2.Transform(memory.Position, toBone);
        var lean = float.RadiansToDegrees(Vector2.Cross(Tip, weight) / Tip.LengthSquared());
        step.Bone.LocalRotation += step.Mix * Limit * MathF.Tanh(lean / Limit);
        return step.Bone;
    }
}
