INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: <whisper>Psst. Mirel. Zettel kommt.</whisper>
BrewinBarista: <whisper>Wenn's wieder um Butterbrote geht, schlaf ich schon.</whisper>
-> END

=== Ending
BrewinBarista_happy: <whisper>...Gute Nacht, Tavo.</whisper>
HoodieBoy_happy: <whisper>Gute Nacht.</whisper>
-> END
