using Vanguard.Engine.Mathematics;

namespace Vanguard.Content.Models.Characters;

/// <summary>
/// The looks an enemy force wears in a camouflage colour: uniforms in shades of it, a vest or none, a pack now and
/// then, helmets, caps, balaclavas and boonie hats, and the skin and gloves of different men. Drawn once per colour
/// from a source seeded by the colour, so a level's enemies look the same every time it is played.
/// </summary>
public static class EnemyLooks
{
    public const int LooksPerForce = 8;

    private static readonly Dictionary<Color, IReadOnlyList<CharacterLook>> Forces = new();

    private static readonly Color[] Skins =
    [
        new(0.86f, 0.68f, 0.55f), new(0.76f, 0.57f, 0.43f), new(0.62f, 0.45f, 0.32f), new(0.48f, 0.33f, 0.23f), new(0.34f, 0.23f, 0.16f),
    ];

    private static readonly Color[] Vests =
    [
        new(0.47f, 0.41f, 0.29f), new(0.3f, 0.33f, 0.22f), new(0.14f, 0.14f, 0.15f), new(0.36f, 0.3f, 0.22f),
    ];

    private static readonly Headgear[] Headwear = [Headgear.Helmet, Headgear.Cap, Headgear.Balaclava, Headgear.BoonieHat];

    public static IReadOnlyList<CharacterLook> For(Color camouflage)
    {
        lock (Forces)
        {
            if (Forces.TryGetValue(camouflage, out var looks)) return looks;
            looks = Draw(camouflage);
            Forces.Add(camouflage, looks);
            return looks;
        }
    }

    private static CharacterLook[] Draw(Color camouflage)
    {
        var random = new Random(Seed(camouflage));
        var looks = new CharacterLook[LooksPerForce];
        for (var i = 0; i < looks.Length; i++)
        {
            float Between(float low, float high) => low + (float)random.NextDouble() * (high - low);
            var uniform = Shade(camouflage, Between(0.82f, 1.14f), Between(-0.03f, 0.03f));
            var trousers = random.Next(3) == 0 ? Shade(camouflage, Between(0.7f, 0.85f), 0f) : Shade(uniform, Between(0.86f, 0.98f), 0f);
            var skin = Skins[random.Next(Skins.Length)];
            // Every other man goes gloved, the rest bare-handed.
            var gloves = random.Next(2) == 0 ? new Color(0.1f, 0.09f, 0.08f) : skin;
            // The first four cover every kind of headgear, so a squad of four never looks like one man four times.
            var kind = i < Headwear.Length ? Headwear[i] : Headwear[random.Next(Headwear.Length)];
            var gear = kind switch
            {
                Headgear.Helmet => Shade(camouflage, Between(0.7f, 0.9f), 0f),
                Headgear.Cap => random.Next(2) == 0 ? Shade(uniform, 0.85f, 0f) : new Color(0.12f, 0.12f, 0.13f),
                Headgear.Balaclava => random.Next(2) == 0 ? new Color(0.09f, 0.09f, 0.1f) : Shade(camouflage, 0.6f, 0f),
                _ => Shade(uniform, Between(0.9f, 1.05f), 0f),
            };
            var vestWorn = random.Next(10) < 7;
            looks[i] = new CharacterLook(string.Empty, uniform, trousers, Vests[random.Next(Vests.Length)], skin, gloves, gear, kind,
                backpack: random.Next(10) < 3, faceCovered: kind == Headgear.Balaclava, vestWorn: vestWorn);
        }
        return looks;
    }

    // The colour's own bytes, not a runtime hash: those change from one run of the program to the next.
    private static int Seed(Color c) => ((int)(c.r * 255f) << 16 | (int)(c.g * 255f) << 8 | (int)(c.b * 255f)) ^ 0x5eed;

    /// <summary>Darker or lighter by k, and warmer (positive) or cooler by a tint.</summary>
    private static Color Shade(Color c, float k, float tint) =>
        new(Math.Clamp(c.r * k + tint, 0f, 1f), Math.Clamp(c.g * k, 0f, 1f), Math.Clamp(c.b * k - tint, 0f, 1f));
}
