INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Zud_explaining: Tavo's heart keeps time like his songs do: loosely. Don't let it fool you.
HoodieBoy: It's called feel, Zud.
Zud: A straight one first. Seven beats, and you press on the seventh.
-> END

=== Swing
Zud_explaining: Now the beats limp. Long, short, long, short.
Zud: The seventh still lands where it always does. Count it; don't chase it.
HoodieBoy: Like a spider on a thread. See? Swinging.
-> END

=== Faster
Zud: Twice a bar now, and twice as quick. Same rule.
HoodieBoy_surprised: ...Okay, that one's a bigger spider.
-> END

=== End
HoodieBoy_happy: You've got feel. Don't tell Zud.
Zud: I can hear you, Tavo.
-> END
