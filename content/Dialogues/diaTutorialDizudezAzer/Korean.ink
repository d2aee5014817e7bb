INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: 인턴 선생님! 할베크 씨의 심장은 스윙해요. 길게, 짧게, 길게, 짧게, 춤처럼요. 저도 춤춰요, 아시죠?
-> END

=== OnMusic
Zud: 박자가 기울어져 있어요. 두 개씩 길고 짧게. 맞서지 말고 숫자를 세다가 7에 누르세요.
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: 스윙하며 명중! 두 번 더.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud_happy: 그게 스윙이에요. 두 번 더.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: 둘. 하나 남았습니다.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Zud: 7이 지나갔어요. 스윙이라 조금 늦게 와요. 숫자를 7까지 따라가세요.
-> END

=== Interlude1
Zud: 셋! 이제 맥박이 한 박 늦게 시작해요. 여전히 기울고, 7은 여전히 7이에요.
-> END

=== Interlude2
Zud: 셋 더! 한두 번 비틀했지만, 춤추는 사람은 누구나 발을 밟아요. 할베크 부부가 기다려요.
-> END

=== Interlude2NoMisses
Zud_happy: 발 한 번 안 밟았어요! 어서 가요, 할베크 부부가 춤 한 곡을 남겨 뒀대요.
-> END
