[assembly: Volleyball.Desktop.Tests.LoudErrors]
