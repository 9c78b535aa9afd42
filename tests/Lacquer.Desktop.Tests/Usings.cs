namespace Lacquer.Desktop.Tests;
