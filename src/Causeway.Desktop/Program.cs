/*
 * Attaches the terminal before parsing, since Parse may already write to it.
 */
using Causeway.Desktop;

Terminal.Attach();
return Options.Parse(args, Launcher.Run);
