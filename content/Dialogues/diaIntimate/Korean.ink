INCLUDE CVFunctions.ink
VAR type = "Passive"

// Denno's night: awake in his ward, Zeveve at the window, and then the roof.
=== Intro
Boy: 잠이 안 와요. 심장이 또 그래요.
Veduz: 그럼 그 박자에 맞춰 봐, 데노. 모니터는 내가 볼게.
-> END

=== Interruption1
Boy_surprised: 제베베? 잠깐, 어디 가?
-> END

=== Interruption1_TwoPlayer
Boy_surprised: 제베베? 같이 가!
Girl_happy: 옥상까지 달리기 시합이야!
-> END

// Zeveve's night: her ward, and Denno outside the window where he should not be.
=== IntroHard
Girl: 아직 깨어 있어요. 그 애가 없으니 병동이 너무 조용해요.
Veduz: 오늘 밤 심장이 빠르구나. 같이 세어 보자.
-> END

=== InterruptionHard1
Girl_surprised: 데노! 침대에 있어야지!
-> END
