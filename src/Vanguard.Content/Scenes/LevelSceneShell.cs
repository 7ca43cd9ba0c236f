using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Scenes;

namespace Vanguard.Content.Scenes;

/// <summary>A story's level scene before its levels are built: only the main camera.</summary>
public static class LevelSceneShell
{
    public const string MainCameraTag = "MainCamera";

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { tag = MainCameraTag };
        camera.transform.Position = new Vector3(0f, 1.7f, -5f);
    }
}
