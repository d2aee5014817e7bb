/*
 * Sets UTF-8 without a byte order mark before the console's streams are taken, then returns the
 * command line's result as the exit code.
 */
using System.Text;
using Corvelle.Drive;

Console.InputEncoding = Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
return CommandLine.Run(args, new Terminal(Console.In, Console.Out, Console.Error));
