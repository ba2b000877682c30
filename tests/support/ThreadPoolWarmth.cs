using System.Runtime.CompilerServices;

namespace Mittenvale.Tests;

static class ThreadPoolWarmth
{
    /// <summary>
    /// Tests step their runs by hand and wait on the thread that runs them, one per test class at a time, while the stand-ins,
    /// the local publisher and the downloads answer from the thread pool. Without threads to spare the pool would grow slowly,
    /// and a busy suite would starve those answers until a test gave up waiting.
    /// </summary>
#pragma warning disable CA2255 // The test assembly is the program here: its runner loads nothing else of ours.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Warm() => ThreadPool.SetMinThreads(Math.Max(64, Environment.ProcessorCount * 4), 64);
}
