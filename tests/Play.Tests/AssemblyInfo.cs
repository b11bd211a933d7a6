// The engine's state is process-wide, so only one host can run at a time.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
