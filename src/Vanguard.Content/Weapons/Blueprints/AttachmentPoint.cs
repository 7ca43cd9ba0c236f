using System.Numerics;

namespace Vanguard.Content.Weapons.Blueprints;

/// <summary>An attachment point in gun space: which piece carries it, where it sits and which way it looks.</summary>
internal sealed record AttachmentPoint(WeaponAttachment attachment, WeaponPart parent, Vector3 position, Vector3 forward);
