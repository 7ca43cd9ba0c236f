using System.Collections;

namespace Vanguard.Engine.UI;

/// <summary>A read-only view of the UI system's draw command buffer; it follows each rebuild.</summary>
internal sealed class UiDrawList(UiSystem system) : IReadOnlyList<UiDrawCommand>
{
    public int Count => system.DrawCommands.Length;

    public UiDrawCommand this[int index]
    {
        get
        {
            var span = system.DrawCommands;
            if ((uint)index >= (uint)span.Length) throw new ArgumentOutOfRangeException(nameof(index));
            return span[index];
        }
    }

    public IEnumerator<UiDrawCommand> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
