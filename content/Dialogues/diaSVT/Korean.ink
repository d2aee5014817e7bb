INCLUDE CVFunctions.ink
VAR type = "Passive"

// 타보의 심장이 폭주한다. 노래가 잠잠한 사이 선생님이 그를 진정시킨다.

=== Interlude
HoodieBoy: 선생님, 방이 돌아요. 방 도는 거 맞죠?
Veduz: 방은 멀쩡해. 네 심장이 이백으로 뛰는 거야. 천천히 내쉬어.
HoodieBoy: <whisper>내쉬고… 천천히…</whisper> 네. 따라잡고 있어요.
Veduz_happy: 좋아. 이제 그 박자에 맞춰. 한 바퀴 더.
-> END
