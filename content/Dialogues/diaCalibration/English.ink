INCLUDE CVFunctions.ink
VAR type = "Active"

=== Intro
Dode: Beep! Hello! I'm Dode, the heart monitor. Dr Zud left his computer on, so I'm in charge now.
Dode_happy: Before your first shift we set up two things: how late your screen shows a beat, and how late your finger presses it.
Dode: Every machine is a little late. Every finger is a little late. I measure both, so that late is fair.
-> END

=== TapSelected
Dode_happy: A tapper! Neat and tidy. I'll listen for the moment the key goes down.
-> END

=== SlamSelected
Dode_surprised: A slammer! Please be gentle with Dr Zud's keyboard. He's still paying for the last one.
-> END

=== TapSelectedEnd
Dode: First, your eyes. Squares will light up one after another, while I beep.
-> END

=== Visual
Dode: Each square should light up <color=\#928DF7>exactly</color> when you hear its beep.
[DESKTOP] Dode: If the lights come late, press the left arrow. If they come early, press the right arrow.
[GAMEPAD] Dode: If the lights come late, press left. If they come early, press right.
Dode_happy: When the squares and the beeps agree, press to go on. No hurry; they'll keep beeping.
-> END

=== VisualEnd
Dode_happy: Lovely. Your eyes and ears are friends now.
-> END

=== Input
Dode: Now your finger. I'll beep eight times, over and over. Press on the <color=\#928DF7>seventh</color> beep. Only the seventh.
Dode: That's the whole game, by the way. The seventh beat is where hearts need a hand.
Dode_happy: Ten presses, and don't try to be clever: press when it feels right, not when you think I want it.
-> END

=== Consistent
Dode_happy: Steady as a metronome! I've noted how you press, so the game will judge you fairly.
Dode: Dr Zud is waiting downstairs. Off you go!
-> END

=== ConsistentS
Dode_happy: Wow. Ten presses, one heartbeat. Are you sure you're not a machine too?
Dode: I've saved it. Dr Zud is waiting downstairs. Off you go!
-> END

=== Inconsistent1
Dode_sad: Hmm, those presses were all over the place. Don't worry, the first try often is.
Dode: Listen for the seventh beep and let your finger fall on it. Let's try again.
-> END

=== Inconsistent3
Dode: Still a bit wobbly. That's all right: I'll keep the usual settings, and you can calibrate again from the settings any time.
Dode_happy: Dr Zud is waiting downstairs. Off you go!
-> END

=== Start
Dode: Press the space bar when you hear the beep.
-> END
