/*
 * Hands the arguments and console streams to CommandLine.Run and exits with its result.
 */
using Pellora.Tools.Cli;

return CommandLine.Run(args, Console.Out, Console.Error);
