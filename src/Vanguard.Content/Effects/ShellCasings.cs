using System.Numerics;
using Vanguard.Content.Weapons;
using Vanguard.Content.Weapons.Shapes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Effects;

/// <summary>Spent cases as they fly from the ejection port and lie on the ground: centred on their owner, the mouth along +z.</summary>
public static class ShellCasings
{
    private static readonly Dictionary<ShellKind, Mesh> Meshes = new();

    /// <summary>The case a weapon ejects, or none for weapons that eject nothing.</summary>
    public static ShellKind? For(WeaponModelKind weapon) => weapon switch
    {
        WeaponModelKind.Pistol or WeaponModelKind.Smg => ShellKind.Pistol,
        WeaponModelKind.AssaultRifle or WeaponModelKind.BullpupRifle => ShellKind.Rifle,
        WeaponModelKind.AkRifle => ShellKind.Steel,
        WeaponModelKind.MachineGun or WeaponModelKind.SniperRifle => ShellKind.Magnum,
        WeaponModelKind.PumpShotgun => ShellKind.ShotgunHull,
        _ => null,
    };

    /// <summary>The case's length along z and its diameter, for a collider that fits it.</summary>
    public static Vector3 Size(ShellKind kind) => kind switch
    {
        ShellKind.Pistol => new Vector3(0.0098f, 0.0098f, 0.019f),
        ShellKind.Rifle => new Vector3(0.0096f, 0.0096f, 0.045f),
        ShellKind.Steel => new Vector3(0.0112f, 0.0112f, 0.039f),
        ShellKind.Magnum => new Vector3(0.012f, 0.012f, 0.051f),
        _ => new Vector3(0.0236f, 0.0236f, 0.068f),
    };

    /// <summary>Adds a case's renderer to an owner.</summary>
    public static MeshRenderer Attach(SceneObject owner, ShellKind kind)
    {
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.mesh = MeshFor(kind);
        renderer.material = WeaponModels.worldMaterial;
        renderer.castShadows = false;
        return renderer;
    }

    private static Mesh MeshFor(ShellKind kind)
    {
        lock (Meshes)
        {
            if (Meshes.TryGetValue(kind, out var mesh)) return mesh;
            var w = new ShapeWriter(Matrix4x4.Identity);
            var start = new Vector3(0f, 0f, -Size(kind).Z * 0.5f);
            switch (kind)
            {
                case ShellKind.Pistol: ShellCasingShapes.PistolCase(w, start, Vector3.UnitZ); break;
                case ShellKind.Rifle: ShellCasingShapes.RifleCase(w, start, Vector3.UnitZ); break;
                case ShellKind.Steel: ShellCasingShapes.RifleCase(w, start, Vector3.UnitZ, 0.039f, 0.0056f, new Color32(92, 84, 58)); break;
                case ShellKind.Magnum: ShellCasingShapes.RifleCase(w, start, Vector3.UnitZ, 0.051f, 0.006f); break;
                default: ShellCasingShapes.ShotgunShell(w, start, Vector3.UnitZ); break;
            }
            mesh = w.ToMesh($"Shell {kind}");
            Meshes.Add(kind, mesh);
            return mesh;
        }
    }
}
