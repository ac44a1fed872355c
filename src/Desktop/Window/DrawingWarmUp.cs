using System.Reflection;
using System.Runtime.CompilerServices;
using Cindral.Desktop.Rendering;

namespace Cindral.Desktop.Window;

/// <summary>
/// Makes the drawing's code ready on a thread of its own while the window opens and the session
/// is made (compiled, or its ahead-of-time code bound), so the first frame does not wait for it.
/// Nothing is run.
/// </summary>
internal static class DrawingWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Start() => Task.Run(() =>
    {
        var drawing = typeof(SceneRenderer);
        foreach (var type in drawing.Assembly.GetTypes())
        {
            if (type.Namespace != drawing.Namespace || type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared)) Compile(method);
            foreach (var constructor in type.GetConstructors(Declared)) Compile(constructor);
        }
    });

    private static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
