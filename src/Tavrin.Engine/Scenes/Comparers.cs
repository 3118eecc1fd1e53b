using System.Reflection;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Tavrin.Engine.Scenes;

/// <summary>
/// The runtime makes a type's default equality comparer the first time that a list of the type is searched, which allocates: a
/// list of arrows or bodies first searched in the middle of a battle would do so then. The comparers of the components, and of
/// what the solver keeps in lists, are made ahead as each world starts: the runtime keeps each once made, so a second world
/// of the same game only looks them over again.
/// </summary>
static class Comparers
{
    public static void PrepareFor(Assembly game)
    {
        foreach (var type in game.GetTypes().Concat(typeof(Component).Assembly.GetTypes()))
            if (type is { ContainsGenericParameters: false } && typeof(Component).IsAssignableFrom(type))
                Make(type);
        foreach (var type in (Type[])[typeof(SceneObject), typeof(SolverBody), typeof(SolverFixture), typeof(SolverJoint)])
            Make(type);
    }

    static void Make(Type type) =>
        _ = typeof(EqualityComparer<>).MakeGenericType(type).GetProperty(nameof(EqualityComparer<object>.Default))!.GetValue(null);
}
