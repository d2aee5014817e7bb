INCLUDE CVFunctions.ink
VAR type = "Passive"

// ---------------------------------------------------------------------------------------------------------------
// Denno's bedside, the night his heart was mended.

=== IntimatePassed_Goodnight
Girl_happy: You see? Normal. The machine says so.
CorvelleNurse: Visiting hours are over. Visiting hours are over.
Girl: I'm going! I left you something. Under the pillow.
Boy: What is it?
Girl_happy: Goodnight, Denno!
-> END

=== IntimatePassed_Pillow
Boy_surprised: A paper heart. It says "Get well. Not too fast."
Boy_happy: ...It skipped again. I don't mind.
-> END

=== IntimatePassed_NextBed
SamuraiBoss: Boy. Your heart is very loud.
Boy_surprised: Sorry! I thought you were asleep.
SamuraiBoss_angry: I have not slept in forty years.
SamuraiBoss: I do not intend to start tonight.
-> END

=== IntimatePassed_End
Boy: ...Goodnight, sir.
SamuraiBoss: Hm.
-> END

// ---------------------------------------------------------------------------------------------------------------
// The garden at night, on the way back from Tavo's gig.

=== Act3_Yard
Zud: He played the whole set. I may have cried. Medically.
Veduz: Good. One heart fewer to worry about.
Zud: You say that after every heart. When did you last sleep?
Veduz: Thursday. Or a Thursday.
-> END

=== Act3_Birds
Zud_surprised: Is that... a parrot? Two parrots?
Farmer: Sorry! Sorry, doctors! They fly ahead when my heart goes wrong.
Zud: Intern, I think our next patient just found us.
Veduz: You take the birds. I'll take the forms.
-> END

=== Act3_Falter
Veduz_sad: ...Hm.
Veduz: That was nothing. A hiccup. Go on in, I'm right behind you.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Veduz at the vending machine, then the night train home.

=== Act4_Machine
Veduz: It gave me two cans. The machine knows.
Zud: The night train leaves in ten minutes. You're on it.
Zud: So is the intern. To make sure you get off at your stop, not back here.
Veduz_surprised: You're sending a chaperone?
Zud: I'm sending a doctor. You're the patient tonight.
Veduz: ...Fine. Wake me at the end of the line.
-> END

=== Act4_Train
MrsHalvek: Is your friend a doctor? She sleeps like one. Sitting up.
MrsHalvek: I'm off to visit my husband. Fifty years, and he still can't sit still.
MrsHalvek_happy: I knit him a scarf every trip. He has thirty-one.
-> END

=== Act4_Bumps
MrsHalvek_surprised: Oh! Oh dear.
MrsHalvek: Every time the carriage bumps, my heart bumps too.
MrsHalvek: Don't wake her. She looks like she needs it. Do you know a little medicine?
-> END

// ---------------------------------------------------------------------------------------------------------------
// The director's office, the night every heart came back into time.

=== Doruv_Office
Doruv: Come in. Don't sit down. This will be brief.
Doruv: The board has written to me. They would like to replace the night staff with this.
CorvelleNurse: Good evening. I am your nurse. Visiting hours are over.
Zud: Sir, it has told a patient that every night since June. In the same voice.
Doruv: I am aware.
-> END

=== Doruv_Letter
Doruv: I told the board that tonight, every heart in this hospital beats in time.
Doruv: They asked me how. I said: the night staff.
Doruv_happy: And then I did this.
Veduz_surprised: You tore it up. Sir, you're smiling.
Doruv: It is a routine smile. Don't get used to it.
-> END

=== Doruv_Stairs
Doruv: Everyone is on the roof. Patients, staff. Somebody brought birds.
Zud_happy: And the beans?
Doruv: ...And the beans. Go on. Up.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Dawn on the roof, after Veduz went away.

=== Rooftop_Dawn
HoodieBoy: I come up here when I can't sleep. Which is always.
Zud: The sun's coming up. I've never seen it from this side of a shift.
HoodieBoy: You got mail. It was under the door of the staff room.
-> END

=== Rooftop_Postcard
Zud: It's from Veduz. There's a picture of the sea.
Zud: "Zud. The sea here is very loud, and it keeps terrible time."
Zud: "I'm learning to like it. Don't let the intern skip meals. V."
Zud_happy: ...She drew a heart. It's a bit crooked.
-> END

=== Rooftop_Coffee
BrewinBarista_happy: Coffee! Four cups. One is for the intern.
HoodieBoy: That's a new tune, by the way. I wrote it last night.
BrewinBarista: For who?
HoodieBoy: For the people who left. And the ones who came up here instead.
-> END

=== Rooftop_Below
Zud_surprised: Wait. Do you feel that? Under our feet.
HoodieBoy: That's not my song.
Zud: Something's beating. Down below the wards. Far below.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Dawn on the roof, the morning Veduz stayed.

=== RooftopVeduz_Sunrise
HoodieBoy: I come up here when I can't sleep. Which is always.
Veduz: I've seen a hundred sunrises from the ward window. This is the first one on purpose.
Zud: It's Saturday, by the way. You said weekends.
-> END

=== RooftopVeduz_Staying
Veduz: Starting next Saturday.
Zud: You said that last Saturday.
Veduz_happy: And I'm still here. Both of us are. That's the point.
Veduz: Intern, you too. Sit down. Nobody's heart needs us for five minutes.
-> END

=== RooftopVeduz_Coffee
BrewinBarista_happy: Coffee! Five cups. One is for the intern.
HoodieBoy: That's a new tune, by the way. I wrote it last night.
BrewinBarista: For who?
HoodieBoy: For the people who stayed. Mostly the tired ones.
-> END

=== RooftopVeduz_Below
Veduz_surprised: Wait. Do you feel that? Under our feet.
HoodieBoy: That's not my song.
Veduz: Something's beating. Down below the wards. Far below.
-> END

// ---------------------------------------------------------------------------------------------------------------
// The afternoon Veduz left for the sea.

=== Airport_Packing
Veduz: One suitcase. Twenty years in this office, and it all fits in one suitcase.
Veduz: The stethoscope stays. The sea won't need listening to.
-> END

=== Airport_Door
Zud: The taxi's downstairs. I told it to wait, but it's on the meter.
Veduz: Look after the intern. And the night shift. And yourself, for once.
Zud: Send a postcard. With the sea on it.
-> END

=== Airport_Gone
Zud: ...It's quiet. Her door was never shut before.
Zud: Right. Rounds. The hearts don't stop because someone left.
-> END

=== Airport_Evening
Zud: Her plane's over the water by now.
Zud: Night shift, then. Same as always. Almost.
-> END

=== DoruvPerformance_Backstage
Doruv: Eleven cards. I have written eleven cards.
Zud: Sir, the board asked for three minutes.
-> END

=== DoruvPerformance_Cards
Doruv: Then I shall read quickly.
CorvelleNurse: Your cards have fallen on the floor. All eleven.
Doruv: ...I shall read them in whatever order they are in.
-> END

=== DoruvPerformance_Curtain
Zud: They're calling you, sir.
Doruv: Then we go. Keep time for me.
-> END
