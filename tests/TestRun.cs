using System.Runtime.CompilerServices;

namespace Rubblewake.Tests;

internal static class TestRun
{
    /// <summary>Takes the picture of the rules' statics before any test can change one.</summary>
    [ModuleInitializer]
    internal static void CaptureStatics() => StaticState.Reset();
}
