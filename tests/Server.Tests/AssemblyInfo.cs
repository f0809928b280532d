[assembly: Volleyball.Server.Tests.LoudErrors]
