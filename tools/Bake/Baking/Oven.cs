using System.Diagnostics;

namespace Velmora.Bake;

/// <summary>Keeps artifacts/content up to date, baking only the recipes whose inputs have changed.</summary>
/// <param name="sharedCache">A folder through which several checkouts share finished batches, if any.</param>
sealed class Oven(string repository, string? sharedCache)
{
    const string ReceiptExtension = ".receipt";

    readonly string content = Path.Combine(repository, "artifacts", "content");
    readonly string workshop = Path.Combine(repository, "artifacts", "bake");

    public bool Force { get; init; }

    /// <param name="chosen">The names of the recipes to bake; all of them if empty.</param>
    public void Bake(Recipe[] cookbook, string[] chosen)
    {
        if (chosen.Except(cookbook.Select(recipe => recipe.Name)).FirstOrDefault() is { } unknown)
            throw new ArgumentException($"There is no recipe named {unknown}.");

        using IDisposable exclusive = Folders.Lock(Path.Combine(workshop, "oven.lock"));
        WithdrawRetired(cookbook);
        var stale = cookbook
            .Where(recipe => chosen.Length == 0 || chosen.Contains(recipe.Name))
            .Select(recipe => (Recipe: recipe, Fingerprint: Fingerprint.Of(recipe, repository)))
            .Where(order => Force || !IsDelivered(order.Recipe.Name, order.Fingerprint))
            .ToList();

        // All are withdrawn before any is delivered, since a file may have passed from one recipe to another.
        stale.ForEach(order => Withdraw(order.Recipe.Name));
        stale.ForEach(order => Supply(order.Recipe, order.Fingerprint));
    }

    string ReceiptPath(string name) => Path.Combine(workshop, name + ReceiptExtension);

    bool IsDelivered(string name, string fingerprint)
    {
        var receipt = Receipt.Read(ReceiptPath(name));
        return receipt.Fingerprint == fingerprint && receipt.Files.All(file => File.Exists(Path.Combine(content, file)));
    }

    void WithdrawRetired(Recipe[] cookbook)
    {
        var delivered = Directory.GetFiles(workshop, "*" + ReceiptExtension)
            .Select(file => Path.GetFileNameWithoutExtension(file));
        foreach (string name in delivered.Except(cookbook.Select(recipe => recipe.Name)))
            Withdraw(name);
    }

    void Withdraw(string name)
    {
        var files = Receipt.Read(ReceiptPath(name)).Files.Select(file => Path.Combine(content, file));
        foreach (string file in files.Where(File.Exists))
            File.Delete(file);
        File.Delete(ReceiptPath(name));
    }

    void Supply(Recipe recipe, string fingerprint)
    {
        bool shared = !string.IsNullOrEmpty(sharedCache);
        string batch = shared ? Path.Combine(sharedCache!, $"{recipe.Name}-{fingerprint}") : Path.Combine(workshop, recipe.Name);

        using IDisposable exclusive = Folders.Lock(batch + ".lock");
        if (Force || !shared || !Directory.Exists(batch))
            BakeInto(batch, recipe);
        Deliver(batch, recipe.Name, fingerprint);
        if (!shared)
            Folders.Delete(batch);
    }

    /// <summary>The folder appears only once it is complete, so an interrupted bake is never taken for a finished one.</summary>
    void BakeInto(string folder, Recipe recipe)
    {
        Console.WriteLine($"Baking {recipe.Name}");
        var watch = Stopwatch.StartNew();
        string unfinished = folder + ".unfinished";
        Folders.Delete(unfinished);
        Directory.CreateDirectory(unfinished);
        recipe.Bake(new Batch(recipe.Name, Path.Combine(repository, "content"), unfinished));
        Folders.Delete(folder);
        Directory.Move(unfinished, folder);
        Console.WriteLine($"Baked {recipe.Name} in {watch.Elapsed.TotalSeconds:F1} s");
    }

    void Deliver(string batch, string name, string fingerprint)
    {
        string[] files = Folders.FilesIn(batch);
        Directory.CreateDirectory(content);
        foreach (string file in files)
            File.Copy(Path.Combine(batch, file), Folders.Prepare(Path.Combine(content, file)), overwrite: true);
        new Receipt(fingerprint, files).Write(ReceiptPath(name));
    }
}
