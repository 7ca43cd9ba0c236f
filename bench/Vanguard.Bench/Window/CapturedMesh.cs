using System.Numerics;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Bench.Window;

/// <summary>One mesh of a captured frame with one of its materials: where it stood, whether it is scenery, the weapon in hand, and a shadow caster.</summary>
internal sealed record CapturedMesh(Mesh mesh, Material material, Matrix4x4 model, Bounds bounds, bool isStatic, bool inHand, bool castsShadow);
