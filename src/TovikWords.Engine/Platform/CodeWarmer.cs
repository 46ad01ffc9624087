using System.Reflection;
using System.Runtime.CompilerServices;

namespace TovikWords.Engine.Platform;

/// <summary>
/// Readies the compiled code of whole assemblies on another thread. Code runs slowly the first time, while its types are loaded
/// and its calls bound; done here, most of that is out of the way before the first screens need it.
/// </summary>
public sealed class CodeWarmer
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    readonly Thread thread;
    volatile bool isStopping;

    CodeWarmer(Action<string> log, Assembly[] assemblies) =>
        thread = new Thread(() => Prepare(assemblies, log)) { Name = "CodeWarmer", IsBackground = true };

    public static CodeWarmer Start(Action<string> log, params Assembly[] assemblies)
    {
        var warmer = new CodeWarmer(log, assemblies);
        warmer.thread.Start();
        return warmer;
    }

    /// <summary>Stops after the method that is being readied, and waits for that.</summary>
    public void Stop()
    {
        isStopping = true;
        thread.Join();
    }

    void Prepare(Assembly[] assemblies, Action<string> log)
    {
        try
        {
            foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()))
            {
                if (type.ContainsGenericParameters)
                    continue;
                foreach (var method in type.GetMethods(Declared).Where(HasCode))
                {
                    if (isStopping)
                        return;
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }

                foreach (var constructor in type.GetConstructors(Declared))
                    RuntimeHelpers.PrepareMethod(constructor.MethodHandle);
            }
        }
        catch (Exception exception)
        {
            // The rest is then readied where it first runs, as it would have been anyway.
            log($"Warming the code has stopped: {exception.Message}");
        }
    }

    // A delegate's own methods are the runtime's, and a generic one is compiled for each use.
    static bool HasCode(MethodInfo method) => !method.IsAbstract && !method.ContainsGenericParameters
        && !method.MethodImplementationFlags.HasFlag(MethodImplAttributes.Runtime);
}
