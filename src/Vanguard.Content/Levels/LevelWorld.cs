using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Levels;

/// <summary>
/// What <see cref="LevelGeometry.Build"/> made: the static world, the parked escape vehicle (tagged "EscapeTruck"),
/// the escape cut-scene holder (tagged "CutSceneObj": first child the inactive drive-away, second the parked
/// vehicle), the level's sun and the number of merged meshes.
/// </summary>
public sealed record LevelWorld(
    SceneObject staticRoot,
    SceneObject parkedVehicle,
    SceneObject escapeCutScene,
    SceneObject escapeDrive,
    Light sun,
    LevelAtmosphere atmosphere,
    int mergedMeshes);
