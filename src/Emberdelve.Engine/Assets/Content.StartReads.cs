using System.Collections.Concurrent;

namespace Emberdelve.Engine;

public static partial class Content
{
    private const string StartReadsFile = "start-reads.txt";

    private static StartReads? startReads;

    /// <summary>
    /// Begins to read, on threads of their own, the files that the last start read, so that this start finds them
    /// ready. Until <see cref="EndStartReads"/>, every <see cref="Read{T}"/> is noted for the next start.
    /// </summary>
    public static void BeginStartReads() => startReads = new(Path.Combine(CacheFolder, StartReadsFile));

    /// <summary>Keeps the list of this start's reads, and reads only on demand from now on.</summary>
    public static void EndStartReads() => Interlocked.Exchange(ref startReads, null)?.Keep();

    /// <summary>A start's reads: those read ahead, in the order in which they were needed last time, and those asked for.</summary>
    private sealed class StartReads
    {
        // Enough to keep ahead of the start, which needs the rest of the machine for itself.
        private const int MostReaders = 4;

        private readonly string listFile;
        private readonly HashSet<string> expected;
        private readonly ConcurrentDictionary<string, Ahead> ahead = new();
        private readonly ConcurrentQueue<string> asked = new();

        public StartReads(string listFile)
        {
            this.listFile = listFile;
            expected = File.Exists(listFile) ? [.. File.ReadLines(listFile)] : [];
            List<Ahead> queue = [];
            foreach (var line in expected)
                if (line.Split('\t') is [var file, var typeName] && Type.GetType(typeName) is { } type)
                    queue.Add(ahead[line] = new(file, type));

            var next = -1;
            for (var i = 0; i < Math.Clamp(Environment.ProcessorCount / 2, 1, MostReaders); i++)
                new Thread(() =>
                {
                    for (int n; (n = Interlocked.Increment(ref next)) < queue.Count; )
                        queue[n].TryRead();
                })
                {
                    IsBackground = true,
                    Name = "Start reads",
                }.Start();
        }

        /// <summary>The file as read ahead, or as read now if no reader has begun it. Faults are thrown as if read now.</summary>
        public object Take(string file, Type type)
        {
            var line = $"{file}\t{type.AssemblyQualifiedName}";
            asked.Enqueue(line);
            if (!ahead.TryRemove(line, out var read))
                return Parse(file, ReadText(file), type);
            read.TryRead();
            return read.Done.Task.GetAwaiter().GetResult();
        }

        public void Keep()
        {
            var lines = asked.Distinct().ToList();
            if (expected.SetEquals(lines))
                return;
            try
            {
                AtomicFile.WriteLines(listFile, lines);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The list of files to read at the start could not be kept: {fault.Message}");
            }
        }
    }

    /// <summary>A file to be read once, by whichever thread comes to it first.</summary>
    private sealed class Ahead(string file, Type type)
    {
        private int begun;

        public TaskCompletionSource<object> Done { get; } = new();

        public void TryRead()
        {
            if (Interlocked.Exchange(ref begun, 1) == 1)
                return;
            try
            {
                Done.SetResult(Parse(file, ReadText(file), type));
            }
            catch (Exception fault)
            {
                Done.SetException(fault);
            }
        }
    }
}
