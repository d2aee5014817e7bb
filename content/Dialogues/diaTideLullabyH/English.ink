INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: <whisper>Psst. Mirel. Note coming.</whisper>
BrewinBarista: <whisper>If it's about sandwiches again, I'm asleep.</whisper>
-> END

=== Ending
BrewinBarista_happy: <whisper>...Goodnight, Tavo.</whisper>
HoodieBoy_happy: <whisper>Goodnight.</whisper>
-> END
