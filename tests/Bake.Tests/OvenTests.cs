/*
 * Checks when the Oven runs a recipe again, what it leaves in the output folder and what two
 * checkouts share through a cache. The constructor fills checkouts "one" and "two" with the same
 * files under a temporary root. The Shouting recipe writes its inputs in upper case and counts its
 * runs, so a test can tell a fresh bake from a reused one.
 */
namespace Velmora.Bake.Tests;

public sealed class OvenTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory().FullName;
    readonly Shouting bread = new("bread"), cake = new("cake");

    public OvenTests()
    {
        foreach (string file in new[] { "content/bread/a", "content/cake/b", "tools/bread/code", "tools/cake/code" })
        {
            Write($"one/{file}", "plain");
            Write($"two/{file}", "plain");
        }
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("content/bread/a")]
    [InlineData("content/bread/new")]
    [InlineData("tools/bread/code")]
    public void ChangeRebakesOnlyItsOwnRecipe(string file)
    {
        // The first bake runs both recipes, the second only the changed one and the third neither,
        // which makes 2 and 1.
        Bake("one", bread, cake);
        Write($"one/{file}", "rich");
        Bake("one", bread, cake);
        Bake("one", bread, cake);
        Assert.Equal((2, 1), (bread.Runs, cake.Runs));
    }

    [Fact]
    public void ContentHoldsWhatTheRecipesMakeNowAndNothingElse()
    {
        Bake("one", bread, cake);
        File.Move($"{root}/one/content/bread/a", $"{root}/one/content/bread/renamed");
        // Leaving cake out of the cookbook must remove its output, just as the rename must remove
        // bread/a.
        Bake("one", bread);
        Assert.Equal(["bread/renamed"], Baked("one"));

        // An output deleted by hand has to come back although no input has changed.
        File.Delete($"{root}/one/artifacts/content/bread/renamed");
        Bake("one", bread);
        Assert.Equal("PLAIN", File.ReadAllText($"{root}/one/artifacts/content/bread/renamed"));
    }

    [Fact]
    public void CheckoutsShareFinishedBatchesButNotFailedOnes()
    {
        bread.Burns = true;
        Assert.Throws<IOException>(() => new Oven($"{root}/one", $"{root}/cache").Bake([bread], []));
        bread.Burns = false;
        new Oven($"{root}/one", $"{root}/cache").Bake([bread], []);
        new Oven($"{root}/two", $"{root}/cache").Bake([bread], []);
        // The failed bake counts as one run and its repeat as the second; checkout two adds none,
        // since it takes the finished batch from the cache.
        Assert.Equal(2, bread.Runs);
        Assert.Equal(["bread/a"], Baked("two"));
    }

    void Write(string path, string text) => File.WriteAllText(Folders.Prepare($"{root}/{path}"), text);

    /// <summary>
    /// Each call makes a new Oven, so whatever it knows of earlier bakes must outlive the instance.
    /// </summary>
    void Bake(string checkout, params Recipe[] cookbook) => new Oven($"{root}/{checkout}", null).Bake(cookbook, []);

    string[] Baked(string checkout) => Folders.FilesIn($"{root}/{checkout}/artifacts/content");

    sealed class Shouting(string name) : Recipe
    {
        public int Runs { get; private set; }
        public bool Burns { get; set; }

        public override string Name => name;
        public override string[] Inputs => [$"content/{name}"];
        public override string SourceFolder => $"tools/{name}";

        public override void Bake(Batch batch)
        {
            Runs++;
            foreach (string file in Folders.FilesIn(batch.Source(name)).Select(file => $"{name}/{file}"))
                File.WriteAllText(batch.Output(file), File.ReadAllText(batch.Source(file)).ToUpperInvariant());
            // Thrown only after the files are written, so that a failed batch leaves
            // complete-looking output behind.
            if (Burns)
                throw new IOException("Burnt.");
        }
    }
}
