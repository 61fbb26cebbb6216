/*
 * Checks how the data folder is chosen: the environment variable wins if it holds more than
 * blanks, otherwise the app's name under local app data is used.
 */
namespace Roulette.Engine.Tests;

/// <summary>
/// Environment variables belong to the whole process, so these tests must not run alongside others.
/// </summary>
[CollectionDefinition(nameof(DataFolderEnvironment), DisableParallelization = true)]
public sealed class DataFolderEnvironment;

[Collection(nameof(DataFolderEnvironment))]
public sealed class DataFolderTests
{
    private const string Variable = "ENGINE_TEST_DATA_DIR";

    [Fact]
    public void Environment_variable_names_the_folder_and_it_is_created()
    {
        using var scratch = new ScratchFolder();
        var wanted = Path.Combine(scratch.Path, "data");
        try
        {
            Environment.SetEnvironmentVariable(Variable, wanted);

            Assert.Equal(wanted, DataFolder.Resolve("SomeApp", Variable));
            Assert.True(Directory.Exists(wanted));
        }
        finally
        {
            // Setting null removes the variable, even when an assertion above failed.
            Environment.SetEnvironmentVariable(Variable, null);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void Without_the_variable_the_folder_is_the_apps_name_in_local_app_data(string? value)
    {
        var root = Path.Combine(Path.GetTempPath(), "local-app-data");

        // Choose gets the value and the root as arguments, so this test leaves the environment
        // alone.
        Assert.Equal(Path.Combine(root, "SomeApp"), DataFolder.Choose(value, root, "SomeApp"));
    }
}
