namespace Tavrin.Game;

// What a message may say of places and amounts. A server of anyone's making can send numbers that no battle can hold: a place
// that is not a number blacks out the camera that follows it, and a total past what a counter holds shows nonsense.
public sealed partial class ClientNetwork
{
    /// <summary>Farther from the middle, in world units, than any field reaches, the hunting ground's included.</summary>
    const float FieldReach = 1000;

    /// <summary>A place, a stick's tilt or a direction that a field can hold.</summary>
    static bool IsOnField(Vector2 value) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && MathF.Abs(value.X) <= FieldReach && MathF.Abs(value.Y) <= FieldReach;

    static bool IsOnField(Movement move) => IsOnField(move.Position) && IsOnField(move.MoveStick) && IsOnField(move.BowStick);

    static bool IsOnField(ShotPose pose) => IsOnField(pose.ArrowPosition) && IsOnField(pose.Position) && IsOnField(pose.BowDirection);

    /// <summary>A total of a currency, which is never negative, from a finite value.</summary>
    static int Amount(float value) => (int)Math.Clamp((double)value, 0, int.MaxValue);

    /// <summary>
    /// Notes a message whose numbers cannot be, once a kind and session, and tells whether to take it; one that is taken all
    /// the same has left out what they were numbers of.
    /// </summary>
    bool Holds(bool isSound, ReceivePacket packet)
    {
        if (!isSound && m_droppedKinds.Add(packet.Id))
            Log.Warning($"{packet.Id} held a number that cannot be, which was not taken");
        return isSound;
    }
}
