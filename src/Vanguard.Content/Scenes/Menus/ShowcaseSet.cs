using Vanguard.Engine.Core;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>A built stage: its root, the camera template and where it starts, the point it orbits, and the stand models go on.</summary>
internal sealed record ShowcaseSet(SceneObject Root, ObjectTemplate Camera, Transform CameraStart, Transform ViewPoint, Transform Stand);
