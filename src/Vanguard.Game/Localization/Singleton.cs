using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;

namespace Vanguard.Game.Localization;

/// <summary>
/// A scene component of which one instance serves the whole run: the first one created registers itself and
/// survives scene loads; any later one destroys its object.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    public string InstanceID = string.Empty;

    private int instanceNumber;

    /// <summary>The registered instance; found in the open scenes (and registered) when none is yet.</summary>
    public static T? instance
    {
        get
        {
            var registry = SingletonRegistry.Current;
            var found = registry.Get<T>();
            if (found != null) return found;
            found = SceneObject.FindFirst<T>();
            if (found == null)
            {
                Log.Info("<color=green> The Object  " + typeof(T).Name + " Not Created as Singleton </color>");
                return null;
            }
            found.Register(registry);
            return found;
        }
    }

    public static bool HasInstance => SingletonRegistry.Current.Get<T>() != null;

    protected override void Awake()
    {
        var registry = SingletonRegistry.Current;
        if (instanceNumber == 0) instanceNumber = registry.NextInstanceNumber();
        var registered = registry.Get<T>();
        if (registered == null)
        {
            Register(registry);
            return;
        }
        if (registered == this) return;
        Log.Error("[Singelton]Destroying: " + name + " New InstanceID :" + Number(instanceNumber) + " Old :" + Number(registered.instanceNumber));
        SceneObject.Destroy(sceneObject);
    }

    private void Register(SingletonRegistry registry)
    {
        if (instanceNumber == 0) instanceNumber = registry.NextInstanceNumber();
        registry.Register((T)this);
        InstanceID = Number(instanceNumber);
        SceneObject.DontDestroyOnLoad(sceneObject);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
