using System.Diagnostics.CodeAnalysis;

namespace Tavrin.Engine.Scenes;

/// <summary>Chained calls with which a template reads like its picture. Each gives the object back.</summary>
public static class Building
{
    extension<T>(T self) where T : SceneObject
    {
        public T Named(string name) => self.Set(o => o.Name = name);

        public T Tagged(string tag) => self.Set(o => o.Tag = tag);

        public T OnLayer(int layer) => self.Set(o => o.Layer = layer);

        /// <summary>Moves it by so much from where it is: from its parent's origin, or on the canvas from its anchor.</summary>
        public T At(float x, float y) => self.Set(o => o.LocalPosition += new Vector2(x, y));

        public T Turned(float degrees) => self.Set(o => o.LocalRotation = degrees);

        public T Scaled(float scale) => self.Scaled(scale, scale);

        public T Scaled(float x, float y) => self.Set(o => o.LocalScale = new Vector2(x, y));

        public T Faded(float alpha) => self.Set(o => o.Alpha = alpha);

        public T Hidden() => self.Set(o => o.SetActive(false));

        /// <summary>Adds children, each drawn over the one before; a null is left out.</summary>
        public T With(params IEnumerable<SceneObject?> children)
        {
            foreach (var child in children)
                child?.SetParent(self);
            return self;
        }

        public T With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                self.Add(component);
            return self;
        }

        /// <summary>Adds a component and hands it to a script's field.</summary>
        public T With<TComponent>(TComponent component, [NotNull] out TComponent? field) where TComponent : Component
        {
            field = self.Add(component);
            return self;
        }

        /// <summary>Hands the object to a script's field.</summary>
        public T As([NotNull] out T? field) => field = self;

        /// <summary>Hands the first such component on or below the object to a script's field.</summary>
        public T As<TComponent>([NotNull] out TComponent? field) where TComponent : Component
        {
            field = self.GetInChildren<TComponent>()
                ?? throw new InvalidOperationException($"{self.Path} holds no {typeof(TComponent).Name}.");
            return self;
        }

        public T Set(Action<T> change)
        {
            change(self);
            return self;
        }
    }

    /// <summary>False for null and for an object that has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    /// <inheritdoc cref="Exists(SceneObject)"/>
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { Object.IsDestroyed: false };
}
