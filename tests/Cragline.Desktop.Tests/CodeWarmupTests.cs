/*
 * Checks that warm-up compiles methods without running static initializers, using a nested class
 * whose initializer leaves a mark in another class.
 */
using Cragline.Desktop.Hosting;

namespace Cragline.Desktop.Tests;

public sealed class CodeWarmupTests
{
    [Fact]
    public void The_game_is_compiled_on_the_side_without_running_any_of_its_static_set_up()
    {
        // Compiling must not run type initializers: on the worker they would race the main thread's state.
        int prepared = CodeWarmup.Run([typeof(CodeWarmupTests).Assembly]);
        Assert.True(prepared > 0);
        Assert.False(Witness.Ran);

        Assert.True(CodeWarmup.Run(CodeWarmup.Assemblies) > 1000);
        // The first real use runs the field initializer, which sets the flag and returns 2, so 1 *
        // 2 gives 2.
        Assert.Equal(2, Initialised.Twice(1));
        Assert.True(Witness.Ran);
    }

    private static class Witness
    {
        public static bool Ran;
    }

    private static class Initialised
    {
        private static readonly int Factor = Set();

        public static int Twice(int x) => x * Factor;

        private static int Set()
        {
            Witness.Ran = true;
            return 2;
        }
    }
}
