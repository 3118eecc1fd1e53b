/*
 * Converts vectors between the engine's type and the physics solver's by copying X and Y.
 */
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tavrin.Engine.Physics;

static class SolverVectors
{
    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 FromSolver(this SolverVector vector) => new(vector.X, vector.Y);
}
