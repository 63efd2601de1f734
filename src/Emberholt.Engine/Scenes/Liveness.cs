namespace Emberholt.Engine.Scenes;

/// <summary>The one way to read a kept reference whose object may have been destroyed since.</summary>
public static class Liveness
{
    public static SceneObject? OrNone(this SceneObject? sceneObject) =>
        sceneObject is { IsDestroyed: false } ? sceneObject : null;

    public static T? OrNone<T>(this T? component) where T : Component =>
        component is { Object.IsDestroyed: false } ? component : null;
}
