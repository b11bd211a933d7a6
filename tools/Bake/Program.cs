/*
 * Reads the command line and hands the chosen recipes to an Oven. The action runs only from the
 * final Invoke, so arguments that fail to parse bake nothing.
 */
using System.CommandLine;
using Velmora.Bake;

Argument<string[]> names = new("recipes") { Description = "The recipes to bake; all of them if none is named." };
Option<DirectoryInfo> repository = new("--repository")
{
    Description = "The folder that holds content/.",
    DefaultValueFactory = _ => new DirectoryInfo("."),
};
Option<bool> force = new("--force") { Description = "Bake even what is up to date." };

RootCommand bake = new("Turns content/ into artifacts/content/.") { names, repository, force };
bake.SetAction(arguments =>
{
    var oven = new Oven(arguments.GetRequiredValue(repository).FullName, Environment.GetEnvironmentVariable("VELMORA_BAKE_CACHE"))
    {
        Force = arguments.GetValue(force),
    };
    // With no recipe named, an empty list goes to the oven.
    oven.Bake(Cookbook.Recipes, arguments.GetValue(names) ?? []);
});
return bake.Parse(args).Invoke();
