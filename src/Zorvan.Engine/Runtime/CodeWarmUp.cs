using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zorvan.Engine.Runtime;

/// <summary>
/// Compiles the methods of the game's assemblies on background threads while the first screens show, so that the
/// frame which first builds a scene runs ready code instead of stopping to compile a thousand methods. Compiling
/// runs no code of the game and touches no state; on a runtime without a compiler (native code built ahead of
/// time) it does nothing.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Starts compiling, on <paramref name="threads"/> background threads, every method with a body of
    /// <paramref name="assemblies"/> (the first assembly first; the engine's own and its physics library's follow),
    /// then the methods of the closed generic types their classes derive from or keep in fields (a list of a value
    /// type, say); the first thread runs <paramref name="exercises"/> first, calls that touch no state but compile
    /// what only running reaches (generated serialiser code). Returns at once, with a task that ends when all is
    /// compiled and holds the first exercise's fault, if any.
    /// </summary>
    public static Task Start(IReadOnlyList<Assembly> assemblies, int threads, params IReadOnlyList<Action> exercises)
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled)
        {
            return Task.CompletedTask;
        }
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        int count = Math.Max(1, threads);
        int running = count;
        Exception? fault = null;
        void Finish()
        {
            if (Interlocked.Decrement(ref running) == 0)
            {
                if (fault is null)
                {
                    done.SetResult();
                }
                else
                {
                    done.SetException(fault);
                }
            }
        }
        Worker(() =>
        {
            var queue = new Queue<Type>();
            foreach (Action exercise in exercises)
            {
                try
                {
                    exercise();
                }
                catch (Exception e)
                {
                    // A failed exercise only leaves its code to be compiled where the game first runs it.
                    fault ??= e;
                }
            }
            foreach (Type type in Gather(assemblies))
            {
                queue.Enqueue(type);
            }
            for (int i = 1; i < count; i++)
            {
                Worker(() =>
                {
                    Drain(queue);
                    Finish();
                }, i + 1).Start();
            }
            Drain(queue);
            Finish();
        }, 1).Start();
        return done.Task;
    }

    private static Thread Worker(ThreadStart work, int number) => new(work)
    {
        IsBackground = true,
        Priority = ThreadPriority.BelowNormal,
        Name = "Code warm-up " + number,
    };

    /// <summary>
    /// The classes of the assemblies in order, the engine and its physics library last (the game's own code is
    /// what a scene build runs), then the closed generic types they derive from or keep in fields.
    /// </summary>
    private static List<Type> Gather(IReadOnlyList<Assembly> assemblies)
    {
        var types = new List<Type>();
        foreach (Assembly assembly in assemblies.Concat([typeof(CodeWarmUp).Assembly, typeof(Jitter2.World).Assembly]).Distinct())
        {
            types.AddRange(TypesOf(assembly));
        }
        var closed = new HashSet<Type>();
        foreach (Type type in types)
        {
            try
            {
                AddClosedGenerics(type, closed);
            }
            catch (Exception e) when (e is TypeLoadException or FileNotFoundException or BadImageFormatException)
            {
                // A class whose fields cannot be loaded here fails, if at all, where the game first uses it.
            }
        }
        types.AddRange(closed);
        return types;
    }

    private static void Drain(Queue<Type> types)
    {
        while (true)
        {
            Type? next;
            lock (types)
            {
                if (!types.TryDequeue(out next))
                {
                    return;
                }
            }
            try
            {
                Compile(next);
            }
            catch (Exception e) when (e is TypeLoadException or FileNotFoundException or BadImageFormatException)
            {
                // A class that cannot be loaded here fails, if at all, where the game first uses it.
            }
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Runs only where code is compiled at run time, where nothing is trimmed away.")]
    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>().ToArray();
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Runs only where code is compiled at run time, where nothing is trimmed away.")]
    private static void AddClosedGenerics(Type type, HashSet<Type> closed)
    {
        if (type.ContainsGenericParameters)
        {
            return;
        }
        for (Type? b = type.BaseType; b is not null; b = b.BaseType)
        {
            AddIfClosedGeneric(b, closed);
        }
        foreach (FieldInfo field in type.GetFields(Declared))
        {
            AddIfClosedGeneric(field.FieldType, closed);
        }
    }

    private static void AddIfClosedGeneric(Type type, HashSet<Type> closed)
    {
        if (type.IsArray)
        {
            AddIfClosedGeneric(type.GetElementType()!, closed);
            return;
        }
        if (!type.IsConstructedGenericType || type.ContainsGenericParameters || !closed.Add(type))
        {
            return;
        }
        foreach (Type argument in type.GenericTypeArguments)
        {
            AddIfClosedGeneric(argument, closed);
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Runs only where code is compiled at run time, where nothing is trimmed away.")]
    private static void Compile(Type type)
    {
        if (type.ContainsGenericParameters)
        {
            return;
        }
        RuntimeTypeHandle[]? instantiation = type.IsConstructedGenericType
            ? Array.ConvertAll(type.GenericTypeArguments, t => t.TypeHandle)
            : null;
        foreach (MethodInfo method in type.GetMethods(Declared))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters && HasBody(method))
            {
                Prepare(method.MethodHandle, instantiation);
            }
        }
        foreach (ConstructorInfo constructor in type.GetConstructors(Declared))
        {
            if (HasBody(constructor))
            {
                Prepare(constructor.MethodHandle, instantiation);
            }
        }
    }

    private static bool HasBody(MethodBase method) =>
        (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;

    private static void Prepare(RuntimeMethodHandle handle, RuntimeTypeHandle[]? instantiation)
    {
        try
        {
            if (instantiation is null)
            {
                RuntimeHelpers.PrepareMethod(handle);
            }
            else
            {
                RuntimeHelpers.PrepareMethod(handle, instantiation);
            }
        }
        catch (Exception e) when (e is TypeLoadException or BadImageFormatException or FileNotFoundException or MissingMethodException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            // A method that cannot be compiled here is compiled (or fails) where the game first calls it, as before.
        }
    }
}
