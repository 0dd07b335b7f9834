using Skyway.Engine.Core;

namespace Skyway.Engine.Tests.Core;

public class LogTests
{
    [Fact]
    public void Lines_go_to_the_file_and_stay_readable_in_memory()
    {
        string dir = Directory.CreateTempSubdirectory("skyway-log").FullName;
        string path = Path.Combine(dir, "log.txt");
        using (var log = new DiagnosticLog(path))
        {
            log.Write("first line");
            log.Write("second line");
            Assert.True(log.Contains("second"));
            Assert.Equal(["first line", "second line"], log.Recent);
        }
        Assert.Equal(["first line", "second line"], File.ReadAllLines(path));
    }
}
