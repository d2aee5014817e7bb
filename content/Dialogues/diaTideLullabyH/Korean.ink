INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: <whisper>쉿. 미렐. 쪽지 간다.</whisper>
BrewinBarista: <whisper>또 샌드위치 얘기면 나 자는 중이야.</whisper>
-> END

=== Ending
BrewinBarista_happy: <whisper>...잘 자, 타보.</whisper>
HoodieBoy_happy: <whisper>잘 자.</whisper>
-> END
