namespace Roulette.Engine.Tests;

[CollectionDefinition(nameof(DataFolderEnvironment), DisableParallelization = true)]
public sealed class DataFolderEnvironment;

[Collection(nameof(DataFolderEnvironment))]
public sealed class DataFolderTests
{
    [Fact]
    public void Environment_variable_names_the_folder_and_it_is_created()
    {
        using var scratch = new ScratchFolder();
        var wanted = Path.Combine(scratch.Path, "data");
        var saved = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        try
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, wanted);

            Assert.Equal(wanted, DataFolder.Resolve());
            Assert.True(Directory.Exists(wanted));

            var prefs = new PreferenceFile();
            prefs.SetInt("Avatar", 2);
            prefs.Save();
            Assert.True(File.Exists(Path.Combine(wanted, PreferenceFile.FileName)));
            Assert.Equal(wanted, new RecordFiles().Folder);
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, saved);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void Without_the_variable_the_folder_is_TarveshRoulette_in_local_app_data(string? value)
    {
        var root = Path.Combine(Path.GetTempPath(), "local-app-data");

        Assert.Equal(Path.Combine(root, "TarveshRoulette"), DataFolder.Choose(value, root));
    }
}
