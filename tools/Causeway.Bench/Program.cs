using Causeway.Bench;

// One section to a process, so that none inherits another's heap or compiled code. scripts/bench runs them all.
Action? section = args switch
{
    ["logic"] => LogicBench.Run,
    ["draw"] => DrawBench.Run,
    ["levels"] => () => LevelBench.Run(ScriptedWindow.UsualSize),
    ["levels-1080p"] => () => LevelBench.Run(new System.Drawing.Size(1920, 1080)),
    ["menu"] => MenuBench.Run,
    ["switches"] => SwitchBench.Run,
    ["program"] => ProgramBench.Run,
    _ => null,
};
if (section is null)
{
    Console.Error.WriteLine("Name one section: logic, draw, levels, levels-1080p, menu, switches or program.");
    return 2;
}

section();
return 0;
