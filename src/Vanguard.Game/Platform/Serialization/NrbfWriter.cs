namespace Vanguard.Game.Platform.Serialization;

/// <summary>Writes a record tree as an MS-NRBF stream (.NET Remoting Binary Format), root class first.</summary>
public static class NrbfWriter
{
    /// <summary>Returns the stream bytes of the tree rooted at <paramref name="root"/>.</summary>
    /// <exception cref="ArgumentException">A member value does not fit its declared type.</exception>
    public static byte[] Write(NrbfClass root)
    {
        ArgumentNullException.ThrowIfNull(root);
        using var output = new MemoryStream();
        new NrbfGraphWriter(output).WriteGraph(root);
        return output.ToArray();
    }
}
