using Vanguard.Content.Weapons;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Content.Tests.Weapons;

public sealed class WeaponModelTests
{
    public static TheoryData<WeaponModelKind> Kinds() => new(Enum.GetValues<WeaponModelKind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_model_builds(WeaponModelKind kind)
    {
        _ = new World(1);
        var holder = new SceneObject("Holder");
        var model = WeaponModels.BuildFirstPerson(kind, holder.transform, Color.white);
        Assert.NotNull(model.animator);
        WeaponModels.BuildWorld(kind, holder.transform);
    }
}
