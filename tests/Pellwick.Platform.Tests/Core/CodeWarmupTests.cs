using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Core;

public class CodeWarmupTests
{
    [Fact]
    public async Task Warming_the_engine_and_the_test_code_skips_what_cannot_be_compiled_ahead_and_finishes()
    {
        // generic, abstract and native methods are among them; none may fault the warm-up
        await CodeWarmup.Start([typeof(World).Assembly, typeof(CodeWarmupTests).Assembly, typeof(World).Assembly], threads: 3);
    }
}
