/*
 * Passes the arguments and console streams to App.Run; its result becomes the exit code.
 */
using DashDerby;

return App.Run(args, Console.Out, Console.Error);
