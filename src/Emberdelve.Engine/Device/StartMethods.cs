using System.Diagnostics.Tracing;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

/// <summary>
/// The methods that the main thread had to compile during a start, from its first picture on, kept in a file and
/// compiled on another thread during the next start, before the main thread needs them. Code compiled ahead of time leaves out what the
/// framework's generic types make for the game's own value types (an iterator over cells, a dictionary keyed by an
/// enumeration); the main thread would otherwise compile about a thousand such methods between the first frame and
/// the town. The list is made by the first start of a build and kept for the later ones: a method compiled ahead is
/// no longer compiled by the main thread, so a later start would not see it again.
/// </summary>
public static partial class StartMethods
{
    private const string FileName = "start-methods.txt";

    // Reflection-made methods and shared generic code have no name that another process could find again.
    private const string DynamicType = "dynamicClass";
    private const string SharedCode = "System.__Canon";

    private static Recorder? recorder;

    /// <summary>
    /// Compiles on another thread the methods that the last start of this build listed, or else notes those that the
    /// calling thread compiles from now on, until <see cref="Keep"/>.
    /// </summary>
    /// <param name="build">Names this build: a list made by another is made again.</param>
    public static void Begin(string cacheFolder, string build)
    {
        if (recorder is not null)
            return;
        var file = Path.Combine(cacheFolder, FileName);
        if (Read(file, build) is { } listed)
        {
            new Thread(() => CompileAll(listed))
            {
                IsBackground = true,
                Name = "Compiling ahead",
                Priority = ThreadPriority.BelowNormal,
            }.Start();
            return;
        }
        try
        {
            recorder = new Recorder(file, build, GetCurrentThreadId());
        }
        // A system without the call leaves the list unmade.
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Keeps the methods noted since <see cref="Begin"/> for the next starts, and stops noting.</summary>
    public static void Keep()
    {
        // On a thread that the process waits for, if it ends meanwhile: the first start of a build may be short.
        if (Interlocked.Exchange(ref recorder, null) is { } noted)
            new Thread(noted.Keep) { Name = "Keeping the start's methods" }.Start();
    }

    private static List<string>? Read(string file, string build)
    {
        try
        {
            if (!File.Exists(file))
                return null;
            var lines = File.ReadAllLines(file);
            return lines.Length > 0 && lines[0] == build ? [.. lines.Skip(1)] : null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void CompileAll(List<string> lines)
    {
        foreach (var line in lines)
        {
            try
            {
                if (Resolve(line) is { } method)
                    RuntimeHelpers.PrepareMethod(
                        method.MethodHandle,
                        [
                            .. method
                                .DeclaringType!.GetGenericArguments()
                                .Concat(method.IsGenericMethod ? method.GetGenericArguments() : [])
                                .Select(argument => argument.TypeHandle),
                        ]
                    );
            }
            // A method that this runtime does not have, or that it cannot compile on its own, is left to need.
            catch (Exception fault) when (fault is not OutOfMemoryException) { }
        }
    }

    /// <summary>
    /// The method of a line: the declaring type's full name, the method's token, and its own type arguments. Null
    /// for one that is not to be compiled ahead, or that this runtime does not have.
    /// </summary>
    internal static MethodBase? Resolve(string line)
    {
        var parts = line.Split('\t');
        if (
            parts.Length < 2
            || Type.GetType(parts[0], throwOnError: false) is not { } type
            || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var token)
        )
            return null;
        var method = type.GetMembers(
                BindingFlags.Public
                    | BindingFlags.NonPublic
                    | BindingFlags.Instance
                    | BindingFlags.Static
                    | BindingFlags.DeclaredOnly
            )
            .OfType<MethodBase>()
            .FirstOrDefault(member => member.MetadataToken == token);
        // A type's initialiser runs once, and is left to run where it always has.
        if (method is null || method.IsAbstract || method is ConstructorInfo { IsStatic: true })
            return null;
        var arguments = parts.Skip(2).Select(name => Type.GetType(name, throwOnError: false)).ToArray();
        if (arguments.Length == 0)
            return method;
        return
            method is MethodInfo { IsGenericMethodDefinition: true } generic
            && arguments.All(argument => argument is not null)
            ? generic.MakeGenericMethod(arguments!)
            : null;
    }

    /// <summary>The line of a method that the runtime reports, in the form that <see cref="Resolve"/> reads.</summary>
    internal static string? LineOf(IntPtr methodId, string typeName)
    {
        if (typeName.StartsWith(DynamicType, StringComparison.Ordinal) || typeName.Contains(SharedCode))
            return null;
        var type = Type.GetType(typeName, null, FindLoaded, throwOnError: false);
        if (type is null)
            return null;
        var method = MethodBase.GetMethodFromHandle(RuntimeMethodHandle.FromIntPtr(methodId), type.TypeHandle);
        if (method is null)
            return null;
        var arguments = method.IsGenericMethod ? method.GetGenericArguments() : [];
        if (arguments.Any(argument => argument.AssemblyQualifiedName is null || argument.ContainsGenericParameters))
            return null;
        return string.Join(
            '\t',
            [
                type.AssemblyQualifiedName,
                method.MetadataToken.ToString(System.Globalization.CultureInfo.InvariantCulture),
                .. arguments.Select(argument => argument.AssemblyQualifiedName),
            ]
        );
    }

    // The runtime names a type without its assembly; it is one of those loaded.
    private static Type? FindLoaded(Assembly? assembly, string name, bool ignoreCase) =>
        assembly?.GetType(name, false, ignoreCase)
        ?? AppDomain
            .CurrentDomain.GetAssemblies()
            .Select(loaded => loaded.GetType(name, false, ignoreCase))
            .FirstOrDefault(found => found is not null);

    [LibraryImport("libc", EntryPoint = "gettid")]
    internal static partial int GetCurrentThreadId();

    /// <summary>Notes each method that the runtime starts to compile on one thread.</summary>
    internal sealed class Recorder(string file, string build, int thread) : EventListener
    {
        private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
        private const EventKeywords Compiling = (EventKeywords)0x10;
        private const int CompilingStarted = 145;

        private readonly List<(IntPtr Method, string Type)> noted = [];

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == RuntimeEvents)
                EnableEvents(source, EventLevel.Verbose, Compiling);
        }

        protected override void OnEventWritten(EventWrittenEventArgs written)
        {
            if (
                written.EventId != CompilingStarted
                || written.OSThreadId != thread
                || written.Payload is not [var method, _, _, _, string type, ..]
            )
                return;
            lock (noted)
                noted.Add(((IntPtr)(ulong)method!, type));
        }

        /// <summary>Whether a method of a type whose name holds this has been noted.</summary>
        public bool HasNoted(string typeName)
        {
            lock (noted)
                return noted.Any(method => method.Type.Contains(typeName, StringComparison.Ordinal));
        }

        /// <summary>Stops noting, and writes the list.</summary>
        public void Keep()
        {
            Dispose();
            List<(IntPtr Method, string Type)> methods;
            lock (noted)
                methods = [.. noted];
            List<string> lines = [build];
            foreach (var (method, type) in methods)
            {
                try
                {
                    if (LineOf(method, type) is { } line && !lines.Contains(line))
                        lines.Add(line);
                }
                catch (Exception fault) when (fault is not OutOfMemoryException) { }
            }
            try
            {
                AtomicFile.WriteLines(file, lines);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                // The next start makes the list again.
            }
        }
    }
}
