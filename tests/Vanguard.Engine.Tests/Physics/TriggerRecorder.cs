using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;

namespace Vanguard.Engine.Tests.Physics;

/// <summary>Writes down the trigger callbacks its object receives.</summary>
internal sealed class TriggerRecorder : Behaviour
{
    public readonly List<string> events = new();

    /// <summary>Off: only count stays, so a steady-state allocation check measures the engine alone.</summary>
    public bool record = true;

    public int stays;

    protected internal override void OnTriggerEnter(Collider other) => events.Add("enter " + other.name);

    protected internal override void OnTriggerStay(Collider other)
    {
        stays++;
        if (record) events.Add("stay " + other.name);
    }

    protected internal override void OnTriggerExit(Collider other) => events.Add("exit " + other.name);
}
