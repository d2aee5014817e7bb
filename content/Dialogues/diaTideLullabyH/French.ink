INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: <whisper>Psst. Mirel. Un mot arrive.</whisper>
BrewinBarista: <whisper>Si c'est encore les sandwichs, je dors.</whisper>
-> END

=== Ending
BrewinBarista_happy: <whisper>...Bonne nuit, Tavo.</whisper>
HoodieBoy_happy: <whisper>Bonne nuit.</whisper>
-> END
