namespace Vorna.LocalServer.Tests.Game;

/// <summary>The load run keeps every core busy, so it runs alone rather than slowing the timed tests beside it.</summary>
[CollectionDefinition(nameof(LoadRun), DisableParallelization = true)]
public class LoadRun;
