using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Brenmor.Desktop;

/// <summary>A hash of the builds of some assemblies: what the game makes for itself is kept under it, and a new build of any of them makes a new one.</summary>
public static class BuildKey
{
    public static byte[] Of(string what, IEnumerable<Assembly> assemblies)
    {
        var text = new StringBuilder(what);
        foreach (var a in assemblies) text.Append(';').Append(a.GetName().Name).Append('=').Append(a.ManifestModule.ModuleVersionId);
        return SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
    }
}
