using Causeway.Desktop;

return Options.Parse(args, Launcher.Run);
