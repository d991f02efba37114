using System.Globalization;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Persistence;

// Test helper: writes one int and one float, says so, then waits to be killed without closing the store.
// Arguments: DATA_FOLDER KEY VALUE
var store = ProgressStore.Open(args[0], new DebugLog());
store.SetInt(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
store.SetFloat(args[1] + "_float", float.Parse(args[2], CultureInfo.InvariantCulture) / 4f);
Console.WriteLine("written");
Console.Out.Flush();
Console.In.ReadLine();
GC.KeepAlive(store);
